using Ringshot.Desktop.Cli;
using Ringshot.Tools;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot levels</c>: each level's parameter record as its world's own level_systems applies it.</summary>
public static class LevelsRunner
{
    public static int Run(LevelsCommand command, TextWriter output)
    {
        var entries = LevelReport.Collect(command.Level);
        output.WriteLine(command.Json ? LevelReport.ToJson(entries) : LevelReport.ToTable(entries));
        return 0;
    }
}
