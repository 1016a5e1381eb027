/*
 * Turns the calls a scene makes on a component into text entries in a list that several probes can
 * share, so that the order of calls across objects can be compared.
 */
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Tests.Scenes;

/// <summary>A component that writes every engine call it receives into a shared journal.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Action? OnStart { get; init; }
    public Action? OnFrame { get; init; }

    /// <summary>
    /// The entry goes in before the hook runs, so entries the hook causes come after it.
    /// </summary>
    protected override void Start() { journal.Add($"{name}.start"); OnStart?.Invoke(); }
    protected override void Update() { journal.Add($"{name}.frame"); OnFrame?.Invoke(); }
    protected override void OnEnable() => journal.Add($"{name}.enable");
    protected override void OnDisable() => journal.Add($"{name}.disable");
    protected override void OnContact(SceneObject other) => journal.Add($"{name}.contact:{other.Name}");
}
