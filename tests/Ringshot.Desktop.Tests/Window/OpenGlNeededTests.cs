using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// A display that cannot give the game its OpenGL 3.3: raylib's window start would crash the process, so
/// the display is looked at first, and the game and the bench say one line and exit with 1.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OpenGlNeededTests
{
    [WindowTheory]
    [InlineData("", "without GLX", "OpenGL 3.3 is needed, this display offers none (X display")]
    [InlineData("bench --level 1 --frames 1", "without GLX", "OpenGL 3.3 is needed, this display offers none (X display")]
    [InlineData("", "with OpenGL 3.0", "OpenGL 3.3 is needed, this display offers OpenGL 3.0 ")]
    [InlineData("bench --level 1 --frames 1", "with OpenGL 3.0", "OpenGL 3.3 is needed, this display offers OpenGL 3.0 ")]
    public void ADisplayWithoutOpenGl33GetsOneLineAndExit1(string line, string display, string expected)
    {
        using var home = new WindowHome();
        using var server = display == "without GLX" ? new XvfbServer("-extension", "GLX") : new XvfbServer();
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = server.Display,
            ["HOME"] = home.Folder,
            ["MESA_GL_VERSION_OVERRIDE"] = display == "with OpenGL 3.0" ? "3.0" : null,
            ["RINGSHOT_SELFTEST_DRAW"] = null,
        };

        string[] arguments = line.Length == 0 ? ["--data-dir", home.Folder, "--quit-after", "1"] : line.Split(' ');

        var result = RingshotProcess.Run(arguments, environment);

        Assert.True(result.ExitCode == 1, result.ToString());
        var error = Assert.Single(result.ErrorLines, error => error.Contains("cannot open a window", StringComparison.Ordinal));
        Assert.Contains(expected, error);
    }
}
