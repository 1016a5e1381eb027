namespace Ringshot.Engine.Storage;

/// <summary>Reads the saved progress of a data folder for a look at it, touching nothing there (a game may be running on it).</summary>
public static class SavedProgress
{
    /// <summary>The saved keys; empty when there is no save yet; null with the problem when the file cannot be read as a save.</summary>
    public static IReadOnlyDictionary<string, int>? Peek(string directory, out string problem)
    {
        problem = "";
        var read = PlainFile.Read(Path.Combine(directory, PrefStore.FileName));
        switch (read.Status)
        {
            case PlainFileStatus.Missing:
                return new Dictionary<string, int>();
            case PlainFileStatus.Read when PrefFileFormat.TryParse(read.Bytes, out var values):
                return values;
            case PlainFileStatus.Read:
                problem = "it is not a list of keys and whole numbers";
                return null;
            default:
                problem = read.Problem;
                return null;
        }
    }
}
