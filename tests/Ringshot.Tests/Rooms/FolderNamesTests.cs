/*
 * Walks the source files of each project and compares the namespace a file declares with the one
 * its folder calls for. Mismatches are gathered in a list and asserted once, so a failure shows
 * all of a project's misplaced files together.
 */
using System.Text.RegularExpressions;

namespace Ringshot.Tests.Rooms;

/// <summary>In every assembly and its tests, a file's namespace is its project's root namespace and its folders.</summary>
public partial class FolderNamesTests
{
    [Theory]
    [InlineData("src/Ringshot", "Ringshot")]
    [InlineData("src/Ringshot.Engine", "Ringshot.Engine")]
    [InlineData("src/Ringshot.Desktop", "Ringshot.Desktop")]
    [InlineData("tests/Ringshot.Tests", "Ringshot.Tests")]
    [InlineData("tests/Ringshot.Engine.Tests", "Ringshot.Engine.Tests")]
    [InlineData("tests/Ringshot.Desktop.Tests", "Ringshot.Desktop.Tests")]
    public void Each_file_stands_in_the_folder_of_its_namespace(string project, string rootNamespace)
    {
        var folder = Path.Combine(SourceTree.Root, project);
        var misplaced = new List<string>();
        foreach (var path in SourceTree.Files(folder))
        {
            var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(path)!);
            // A file directly in the project folder has the relative path "." and takes the root
            // namespace alone. One in Scenes/Art under Ringshot must declare Ringshot.Scenes.Art.
            var expected = relative == "." ? rootNamespace : rootNamespace + "." + relative.Replace(Path.DirectorySeparatorChar, '.');
            var declared = Namespace().Match(File.ReadAllText(path)) is { Success: true } m ? m.Groups[1].Value : "(none)";
            if (declared != expected) misplaced.Add($"{Path.GetRelativePath(folder, path)}: namespace {declared}, folder says {expected}");
        }
        Assert.Empty(misplaced);
    }

    /// <summary>
    /// The closing semicolon is required, so a namespace written with braces counts as "(none)".
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
