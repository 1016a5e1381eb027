namespace Ringshot.Ads;

/// <summary>
/// The part of the game a house ad promotes: one of the three worlds or one of the three cannons sold in the
/// market (the first cannon is every player's from the start, so no ad offers it).
/// </summary>
public enum HouseAdSubject
{
    MeadowWorld,
    ForestWorld,
    SnowWorld,
    IronCannon,
    RoyalCannon,
    DragonCannon,
}
