using System.Globalization;
using Ringshot.Engine.Log;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Showcase;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Developer switches, read from the environment, that open the window on the showcase scene instead of
/// the start-up scene: <c>RINGSHOT_SHOWCASE=1</c>, or <c>RINGSHOT_STRESS_TREES=N</c> for the showcase
/// with N more trees (a stress test for the renderer).
/// </summary>
public sealed record DeveloperScene(int ExtraTrees)
{
    public const string ShowcaseVariable = "RINGSHOT_SHOWCASE";
    public const string StressTreesVariable = "RINGSHOT_STRESS_TREES";
    public const string SceneName = "showcase";
    public const int MostTrees = 100_000;

    /// <summary>The switch the environment asks for, or null for the normal start; a bad tree count is one warning.</summary>
    public static DeveloperScene? FromEnvironment(IReadOnlyDictionary<string, string?> environment, TextWriter warnings)
    {
        if (environment.GetValueOrDefault(StressTreesVariable) is { Length: > 0 } trees)
        {
            if (int.TryParse(trees, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count <= MostTrees)
                return new DeveloperScene(count);
            warnings.WriteLine($"ringshot: {StressTreesVariable} must be a whole number from 0 to {MostTrees}, not {Echo.Quote(trees)}; ignoring it");
        }
        return environment.GetValueOrDefault(ShowcaseVariable) == "1" ? new DeveloperScene(0) : null;
    }

    /// <summary>Adds the showcase to the scenes and returns the name to start.</summary>
    public string Register(SceneRegistry registry)
    {
        registry.Add(SceneName, _ =>
        {
            var scene = new Scene(SceneName);
            Showcase.Build(scene);
            if (ExtraTrees > 0) TreeStressTest.Plant(scene, ExtraTrees);
            return scene;
        });
        return SceneName;
    }
}
