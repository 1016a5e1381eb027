namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// Finds the built <c>ringshot.dll</c> of the same configuration as these tests. The test output
/// path ends in <c>Ringshot.Desktop.Tests/&lt;rest&gt;</c>; the executable sits at the same
/// <c>&lt;rest&gt;</c> under the desktop project's output, either beside it in an artifacts folder
/// (<c>bin/Ringshot.Desktop/debug</c>) or, in a plain build, under <c>src/Ringshot.Desktop</c> of the
/// repository root that holds Ringshot.slnx.
/// </summary>
public static class ExecutableLocator
{
    private const string TestProject = "Ringshot.Desktop.Tests";
    private const string DesktopProject = "Ringshot.Desktop";
    private const string Executable = "ringshot.dll";

    public static string FindRingshotDll()
    {
        var candidates = Candidates(AppContext.BaseDirectory).ToList();
        return candidates.FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException($"the built {Executable} is not at any of: {string.Join(", ", candidates)}");
    }

    private static IEnumerable<string> Candidates(string testOutput)
    {
        var rest = new List<string>();
        for (var folder = new DirectoryInfo(testOutput); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == TestProject && folder.Parent is { } parent)
            {
                var tail = Path.Combine([.. rest]);
                yield return Path.Combine(parent.FullName, DesktopProject, tail, Executable);
                if (parent.Parent is { } root && File.Exists(Path.Combine(root.FullName, "Ringshot.slnx")))
                    yield return Path.Combine(root.FullName, "src", DesktopProject, tail, Executable);
            }
            rest.Insert(0, folder.Name);
        }
    }
}
