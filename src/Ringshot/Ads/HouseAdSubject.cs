namespace Ringshot.Ads;

/// <summary>The part of the game a house ad promotes: one of the three worlds or one of the four cannons.</summary>
public enum HouseAdSubject
{
    MeadowWorld,
    ForestWorld,
    SnowWorld,
    BronzeCannon,
    IronCannon,
    RoyalCannon,
    DragonCannon,
}
