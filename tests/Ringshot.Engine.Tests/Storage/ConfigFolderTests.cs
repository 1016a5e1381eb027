/*
 * Checks that the default config folder lies under XDG_CONFIG_HOME when that is an absolute path,
 * and under .config in HOME when it is relative, empty or null.
 */
using Ringshot.Engine.Storage;

namespace Ringshot.Engine.Tests.Storage;

public sealed class ConfigFolderTests
{
    [Theory]
    [InlineData("/cfg", "/cfg/ringshot")]
    [InlineData("relative/cfg", "/home/player/.config/ringshot")]
    [InlineData("", "/home/player/.config/ringshot")]
    [InlineData(null, "/home/player/.config/ringshot")]
    public void DefaultConfigFolderFollowsTheConfigHome(string? configHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/player", ["XDG_CONFIG_HOME"] = configHome };

        Assert.Equal(expected, ConfigFolder.Default(environment));
    }
}
