using System.Collections;

namespace Ringshot.Desktop.Host;

/// <summary>The process's environment variables as a dictionary, the form the settings readers take.</summary>
public static class ProcessEnvironment
{
    public static IReadOnlyDictionary<string, string?> Read()
    {
        var variables = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
            variables[(string)entry.Key] = entry.Value as string;
        return variables;
    }
}
