using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Logging;
using Ringshot.Desktop.Native;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Host;

/// <summary>
/// <c>ringshot</c> without a command: checks for a display before anything touches raylib, switches on
/// the developer aids when asked, picks the first scene and hands over to the <see cref="DesktopHost"/>.
/// </summary>
public static class WindowRun
{
    public static int Run(WindowCommand command, RunLog runLog)
    {
        var display = DisplayCheck.Probe();
        if (!display.IsAvailable)
        {
            Console.Error.WriteLine($"ringshot: cannot open a window: {display.Message}");
            return 1;
        }
        runLog.Diagnostics?.WriteLine($"display: {display.Message}");
        var environment = ProcessEnvironment.Read();
        var scenes = GameScenes.CreateRegistry(new GameOptions(command.Dev, command.Level));
        var start = DeveloperScene.FromEnvironment(environment, Console.Error)?.Register(scenes) ?? GameScenes.Startup;
        return new DesktopHost(HostOptions.From(command) with { Diagnostics = runLog.Diagnostics }, scenes, start, environment).Run();
    }
}
