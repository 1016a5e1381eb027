namespace Ringshot.Engine.Ads;

/// <summary>The keys a full-screen ad answers to.</summary>
public enum AdKey
{
    /// <summary>Skips a rewarded video, or closes an ad once it may be closed.</summary>
    Escape,

    /// <summary>Closes an ad once it may be closed.</summary>
    Enter,
}
