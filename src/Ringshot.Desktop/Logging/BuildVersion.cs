using System.Reflection;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// The game's version (set once, in Directory.Build.props) and the commit it was built from, which the build
/// reads from git and leaves out when built without git.
/// </summary>
public static class BuildVersion
{
    /// <summary>"1.0.0 (commit 1a2b3c4)", or "1.0.0 (commit unknown)".</summary>
    public static string Text => Describe(typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");

    /// <summary>The text for an informational version such as "1.0.0+1a2b3c4d...".</summary>
    public static string Describe(string informational)
    {
        var plus = informational.IndexOf('+');
        var version = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? "" : informational[(plus + 1)..];
        return $"{(version.Length > 0 ? version : "unknown")} (commit {(commit.Length > 0 ? commit[..Math.Min(7, commit.Length)] : "unknown")})";
    }
}
