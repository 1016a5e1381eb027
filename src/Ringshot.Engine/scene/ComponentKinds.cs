using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ringshot.Platform.Scenes;

/// <summary>What the engine knows of each kind of component, looked up once per kind.</summary>
internal static class ComponentKinds
{
    private static readonly ConcurrentDictionary<Type, bool> Updating = new();

    /// <summary>Whether the kind overrides the component's frame step, Update: only those are called every frame.</summary>
    public static bool HasFrameWork([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type kind)
    {
        if (!Updating.TryGetValue(kind, out var updates)) Updating[kind] = updates = OverridesUpdate(kind);
        return updates;
    }

    private static bool OverridesUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type kind) =>
        kind.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
