namespace Ringshot.Sounds;

/// <summary>The game's sound effects besides the ring-pass chime, which the level manager's own source plays.</summary>
public enum GameSound
{
    Boom,
    Miss,
    Knock,
    HeartLost,
    Won,
    Lost,
    Offer,
    Click,
    Hover,
    Tick,
    Coin,
    Purchase,
}
