using Ringshot.Platform.Ads;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Ui;

namespace Ringshot.Platform.Scenes;

/// <summary>
/// What the game registers with the engine: the scenes of the build, by name and by build index, each with
/// the code that builds it; which layers collide; the house ads the offline ad service shows; and the
/// pictures that images show by name.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Func<SceneBuild, Scene> Builder, bool BuildAhead)> entries = [];

    /// <summary>Which layers meet in the physics of every scene; all of them unless the game says otherwise.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>The game's house ads, shown in turn; with none, no ad ever fills.</summary>
    public IReadOnlyList<HouseAdCard> HouseAdCards { get; set; } = [];

    /// <summary>Whether a house ad suits the player of this engine now; the game passes over ads for what the player has or is playing.</summary>
    public Func<Engine, HouseAdCard, bool> HouseAdSuits { get; set; } = (_, _) => true;

    /// <summary>The pictures that images show by name (<see cref="Image.Picture"/>); the host draws them.</summary>
    public PictureCatalogue Pictures { get; } = new();

    /// <summary>
    /// Adds a scene; its build index is its position in the order of registration. A scene built ahead has a
    /// spare copy built in the background while it runs, ready for the next time it is loaded: only for a
    /// builder that reads nothing which changes while the game runs.
    /// </summary>
    public SceneRegistry Add(string name, Func<SceneBuild, Scene> builder, bool buildAhead = false)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene \"{name}\" is registered twice", nameof(name));
        entries.Add((name, builder, buildAhead));
        return this;
    }

    public bool BuildsAhead(int buildIndex) => entries[buildIndex].BuildAhead;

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
        PrimeEngineLists(scene);
        progress.Report(1f);
        return scene;
    }

    /// <summary>
    /// Works out, while the scene is still being built (off the game thread, for a scene loaded in the
    /// background), the lists that the engine's own loops walk: the order of every component and the
    /// components of each kind the frame step looks for. Otherwise the frame that starts the scene walks its
    /// thousands of objects for them. A scene that changes later makes them again, as it always did.
    /// </summary>
    private static void PrimeEngineLists(Scene scene)
    {
        scene.OrderedComponents();
        scene.ComponentList<Rigidbody>();
        scene.ComponentList<Collider>();
        scene.ComponentList<ModalPanel>();
        scene.ComponentList<Button>();
        scene.ComponentList<Image>();
        scene.ComponentList<RectTransform>();
    }
}
