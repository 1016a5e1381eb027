namespace Ringshot.Platform.Scenes;

/// <summary>The scenes of the build, by name and by build index, each with the code that builds it.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Func<SceneBuild, Scene> Builder)> entries = [];

    /// <summary>Adds a scene; its build index is its position in the order of registration.</summary>
    public SceneRegistry Add(string name, Func<SceneBuild, Scene> builder)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene \"{name}\" is registered twice", nameof(name));
        entries.Add((name, builder));
        return this;
    }

    public int Count => entries.Count;

    /// <summary>The build index of the scene, or -1 for a name that is not in the build.</summary>
    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    public string NameOf(int buildIndex) => entries[buildIndex].Name;

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    /// <summary>Builds a fresh copy of the scene; safe to call off the game thread.</summary>
    public Scene Build(int buildIndex, SceneBuild progress)
    {
        var scene = entries[buildIndex].Builder(progress);
        scene.BuildIndex = buildIndex;
        progress.Report(1f);
        return scene;
    }
}
