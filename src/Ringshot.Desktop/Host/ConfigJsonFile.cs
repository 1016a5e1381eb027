using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ringshot.Engine.Log;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Host;

/// <summary>
/// What window.json and settings.json share: a missing file means the defaults quietly; a file the system
/// refuses to read costs one warning and is left as it is; a path that holds no plain file of sensible size,
/// or bytes that make no sense, cost one warning and are replaced on the next save; saving replaces the file
/// whole (see <see cref="AtomicFile"/>) and costs one warning when it cannot.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="what">What the file holds, as the warnings name it ("the window settings").</param>
/// <param name="fallback">What the game uses instead, as the warnings name it ("the default window").</param>
internal sealed class ConfigJsonFile(string path, string what, string fallback)
{
    public string FilePath { get; } = path;

    /// <summary>The file's bytes to parse, or null with the warning they deserve; <paramref name="damaged"/> when the file is to be written again.</summary>
    public ReadOnlyMemory<byte>? Read(TextWriter warnings, out bool damaged)
    {
        var read = PlainFile.Read(FilePath);
        damaged = read.Status == PlainFileStatus.NotUsable;
        switch (read.Status)
        {
            case PlainFileStatus.Missing:
                return null;
            case PlainFileStatus.Unreadable:
                warnings.WriteLine($"ringshot: cannot read {what} in {Echo.QuotePath(FilePath)} ({read.Problem}); using {fallback}");
                return null;
            case PlainFileStatus.NotUsable:
                warnings.WriteLine($"ringshot: {what} in {Echo.QuotePath(FilePath)} are damaged ({read.Problem}); using {fallback}");
                return null;
        }
        return read.Bytes;
    }

    /// <summary>The one warning for bytes that were read but make no sense.</summary>
    public void WarnDamaged(TextWriter warnings) =>
        warnings.WriteLine($"ringshot: {what} in {Echo.QuotePath(FilePath)} are damaged; using {fallback}");

    /// <summary>Writes the object, indented; false (with one warning) when it cannot be written.</summary>
    public bool Write(JsonObject json, TextWriter warnings)
    {
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.WriteLine($"ringshot: cannot save {what} to {Echo.QuotePath(FilePath)} ({Echo.Reason(e.Message)})");
            return false;
        }
    }
}
