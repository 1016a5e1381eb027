namespace Ringshot.Platform.Storage;

/// <summary>The kinds of system whose places for a user's files differ.</summary>
public enum UserSystem
{
    /// <summary>Linux and other systems that follow the XDG rules.</summary>
    Unix,
    Windows,
    MacOS,
}
