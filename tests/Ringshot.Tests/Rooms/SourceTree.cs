namespace Ringshot.Tests.Rooms;

/// <summary>The repository's source files, found above the test's own folder.</summary>
internal static class SourceTree
{
    public static string Root { get; } = Find();

    /// <summary>Every C# file under the folder (relative to the root), leaving out what the build writes.</summary>
    public static IEnumerable<string> Files(string folder)
    {
        var separator = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{separator}obj{separator}", StringComparison.Ordinal)
                     && !p.Contains($"{separator}bin{separator}", StringComparison.Ordinal));
    }

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ringshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Ringshot.slnx above {AppContext.BaseDirectory}");
    }
}
