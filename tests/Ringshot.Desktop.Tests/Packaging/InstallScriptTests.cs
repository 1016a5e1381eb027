/*
 * Runs the repository's install.sh with sh on a copy of the package layout, then reads the menu
 * entry back as a launcher would. Unpacked builds the layout, Install runs the script with its own
 * HOME and XDG_DATA_HOME, and ExecArguments undoes the quoting so that the path can be compared. A
 * second run with --remove must take the entry away again. The tests need sh and a repository
 * folder above the test binaries.
 */
using System.Diagnostics;
using System.Text;

namespace Ringshot.Desktop.Tests.Packaging;

/// <summary>
/// The Linux download's installer, run from an unpacked folder into a home of the test's own: the menu entry
/// it writes must start the installed file whatever the home's name holds.
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-install-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("player")]
    [InlineData("first last")]
    [InlineData("odd \\ \" $ ` % ' names")]
    public void TheMenuEntryStartsTheInstalledFileWhateverTheHomeIsCalled(string homeName)
    {
        var unpacked = Unpacked();
        var home = Directory.CreateDirectory(Path.Combine(folder, homeName)).FullName;

        // The script runs with the unpacked folder as its working directory, so a relative data
        // folder, if it were used, would appear there, where the check below looks for it.
        var installed = Install(unpacked, home, "./relative-data");

        Assert.True(installed.ExitCode == 0, installed.Error);
        var entry = Path.Combine(home, ".local", "share", "applications", "ringshot.desktop");
        var exec = Assert.Single(File.ReadAllLines(entry), line => line.StartsWith("Exec=", StringComparison.Ordinal));
        // Exactly one argument may come out. Without quotes, a home called "first last" would be
        // split at the space into two.
        Assert.Equal([Path.Combine(home, ".local", "bin", "ringshot")], ExecArguments(exec["Exec=".Length..]));
        Assert.False(Directory.Exists(Path.Combine(unpacked, "relative-data")), "a relative XDG_DATA_HOME was used");

        // Removal gets the same home, so it has to find the entry that the install wrote.
        var removed = Install(unpacked, home, "", "--remove");
        Assert.True(removed.ExitCode == 0, removed.Error);
        Assert.False(File.Exists(entry));
    }

    // The folder the tarball unpacks to, with a stand-in for the game's file.
    private string Unpacked()
    {
        var root = RepositoryRoot();
        var unpacked = Directory.CreateDirectory(Path.Combine(folder, "unpacked")).FullName;
        File.Copy(Path.Combine(root, "packaging", "linux", "install.sh"), Path.Combine(unpacked, "install.sh"));
        File.WriteAllText(Path.Combine(unpacked, "ringshot"), "#!/bin/sh\n");
        var applications = Directory.CreateDirectory(Path.Combine(unpacked, "share", "applications")).FullName;
        File.Copy(Path.Combine(root, "packaging", "linux", "ringshot.desktop"), Path.Combine(applications, "ringshot.desktop"));
        var metainfo = Directory.CreateDirectory(Path.Combine(unpacked, "share", "metainfo")).FullName;
        File.Copy(Path.Combine(root, "packaging", "linux", "io.github.ringshot.Ringshot.metainfo.xml"), Path.Combine(metainfo, "io.github.ringshot.Ringshot.metainfo.xml"));
        var icons = Directory.CreateDirectory(Path.Combine(unpacked, "share", "icons", "hicolor", "16x16", "apps")).FullName;
        // The icon loses the 16 from its name, as the 16x16 folder already gives the size.
        File.Copy(Path.Combine(root, "src", "Ringshot.Desktop", "Icon", "ringshot-16.png"), Path.Combine(icons, "ringshot.png"));
        return unpacked;
    }

    private static (int ExitCode, string Error) Install(string unpacked, string home, string dataHome, params string[] arguments)
    {
        // Redirecting the streams and setting environment variables both require UseShellExecute
        // to be false.
        var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = unpacked };
        start.ArgumentList.Add(Path.Combine(unpacked, "install.sh"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // The environment starts as a copy of the test's own, so PATH and the rest stay as they
        // are.
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        using var script = Process.Start(start)!;
        script.StandardOutput.ReadToEnd();
        var error = script.StandardError.ReadToEnd();
        // ExitCode can only be read once the process has ended.
        script.WaitForExit();
        return (script.ExitCode, error);
    }

    // A desktop entry's Exec value as a launcher reads it: the file's own escapes first, then the arguments
    // split at spaces outside double quotes (in which \ escapes " ` $ \), then %% as one %.
    private static List<string> ExecArguments(string value)
    {
        // Two backslashes become one here, and the quoting rules below halve them again: a single
        // backslash in the home's name stands as four in the file, two after this step and one in
        // the argument.
        var unescaped = value.Replace("\\\\", "\u0000", StringComparison.Ordinal).Replace("\u0000", "\\", StringComparison.Ordinal);
        var arguments = new List<string>();
        var current = new StringBuilder();
        // The any flag records that a quote was seen, so that an empty quoted argument still
        // counts.
        bool quoted = false, any = false;
        for (int i = 0; i < unescaped.Length; i++)
        {
            char c = unescaped[i];
            // The escaped character is taken along with its backslash, so an escaped quote does
            // not end the quoted part. A backslash before any other character is kept as it is.
            if (quoted && c == '\\' && i + 1 < unescaped.Length && "\"`$\\".Contains(unescaped[i + 1])) current.Append(unescaped[++i]);
            else if (c == '"') (quoted, any) = (!quoted, true);
            else if (c == ' ' && !quoted)
            {
                // Several spaces in a row add no empty arguments.
                if (any || current.Length > 0) arguments.Add(current.ToString());
                (current, any) = (new StringBuilder(), false);
            }
            else current.Append(c);
        }
        // The last argument has no space after it to close it.
        if (any || current.Length > 0) arguments.Add(current.ToString());
        return arguments.ConvertAll(argument => argument.Replace("%%", "%", StringComparison.Ordinal));
    }

    private static string RepositoryRoot()
    {
        // The test binaries lie somewhere below the repository, so the search climbs until a
        // folder holds the solution file, and throws if it passes the root without finding one.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ringshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Ringshot.slnx above {AppContext.BaseDirectory}");
    }
}
