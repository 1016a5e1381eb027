using Ringshot.Desktop.Cli;
using Ringshot.Tools;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot levels</c>: each level's parameter record as its world's own level_systems applies it.</summary>
public static class LevelsRunner
{
    public static int Run(LevelsCommand command, TextWriter output, TextWriter errors)
    {
        if (command.Level is int level && !BuiltLevels.Contains(level))
        {
            errors.WriteLine($"ringshot: levels: {BuiltLevels.NotBuilt(level)}");
            return 2;
        }
        var entries = LevelReport.Collect(command.Level);
        output.WriteLine(command.Json ? LevelReport.ToJson(entries) : LevelReport.ToTable(entries));
        return 0;
    }
}
