using Ringshot.Engine.Effects;
using Ringshot.Engine.Timing;

namespace Ringshot.Engine.Scenes;

/// <summary>
/// One scene: its objects in scene order, their timers and tasks, and the look of its world. A scene
/// is built (possibly off the game thread) without an engine and comes alive when the engine starts it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> pendingStarts = [];
    private List<Component>? orderedComponents;
    private List<Component>? updating;
    private LiveUpdateList? liveUpdating;
    private readonly Dictionary<Type, object> typedCache = [];
    // The first object of each name in creation order: Find is asked every frame by some callers.
    private readonly Dictionary<string, SceneObject> firstByName = [];

    public Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Index of the scene in the build; set when the registry builds it.</summary>
    public int BuildIndex { get; internal set; } = -1;

    public GameEngine? Engine { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Chance for this scene's game code; seeded when the scene starts.</summary>
    public GameRandom Random { get; private set; } = new(0);

    /// <summary>The seed the scene's chance started from.</summary>
    public int Seed { get; private set; }

    public TimerSchedule Timers { get; } = new();

    public TaskRunner Tasks { get; } = new();

    public SceneEnvironment Environment { get; } = new();

    internal Physics.PhysicsWorld Physics { get; } = new();

    /// <summary>
    /// Advances whenever a <see cref="SceneObject.Stationary"/> object is moved or resized after all, an
    /// object becomes or stops being stationary, a stationary renderer's meshes or lighting change, or a
    /// stationary collider's shape: what was kept of stationary things is out of date once this has changed.
    /// </summary>
    public int StationaryVersion { get; private set; }

    internal void StationaryChanged() => StationaryVersion++;

    /// <summary>Every object, in the order they were created (parents before their children).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null && parent.Scene != this) throw new ArgumentException("the parent lives in another scene", nameof(parent));
        var obj = new SceneObject(this, name, parent, objects.Count);
        objects.Add(obj);
        firstByName.TryAdd(name, obj);
        if (parent is null) roots.Add(obj);
        InvalidateOrder();
        return obj;
    }

    /// <summary>The first object created with the name (or renamed to it), or null.</summary>
    public SceneObject? Find(string name) => firstByName.GetValueOrDefault(name);

    internal void Renamed(SceneObject obj, string oldName)
    {
        if (firstByName.TryGetValue(oldName, out var first) && first == obj)
        {
            firstByName.Remove(oldName);
            if (objects.Find(o => o.Name == oldName) is { } next) firstByName[oldName] = next;
        }
        if (!firstByName.TryGetValue(obj.Name, out var current) || current.Serial > obj.Serial) firstByName[obj.Name] = obj;
    }

    /// <summary>Active objects that carry the tag, in scene order.</summary>
    public SceneObject[] FindWithTag(string tag) => objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Every component of the type in the scene, in scene order, active or not.</summary>
    public IReadOnlyList<T> ComponentsOf<T>() where T : class => ComponentList<T>();

    /// <summary>The same list as <see cref="ComponentsOf{T}"/>, for the engine's own loops that run every frame.</summary>
    internal List<T> ComponentList<T>() where T : class
    {
        var all = OrderedComponents();
        if (typedCache.TryGetValue(typeof(T), out var cached)) return (List<T>)cached;
        var list = new List<T>();
        foreach (var c in all)
            if (c is T t) list.Add(t);
        typedCache[typeof(T)] = list;
        return list;
    }

    /// <summary>Objects depth first from the roots: the order widgets draw in.</summary>
    public IEnumerable<SceneObject> HierarchyOrder()
    {
        var stack = new Stack<SceneObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    /// <summary>All components in scene order. The list is rebuilt, never changed, when components are added, so a caller may walk it while the frame adds more.</summary>
    internal List<Component> OrderedComponents()
    {
        if (orderedComponents is not null) return orderedComponents;
        var list = new List<Component>(objects.Count * 2);
        foreach (var root in roots) AddInHierarchyOrder(root, list);
        return orderedComponents = list;
    }

    /// <summary>The object's components, then its children's, depth first: the order of <see cref="HierarchyOrder"/>.</summary>
    private static void AddInHierarchyOrder(SceneObject obj, List<Component> list)
    {
        list.AddRange(obj.Components);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddInHierarchyOrder(children[i], list);
    }

    private void InvalidateOrder()
    {
        orderedComponents = null;
        updating = null;
        liveUpdating = null;
        typedCache.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        InvalidateOrder();
        if (IsStarted) pendingStarts.Add(component);
    }

    /// <summary>Brings the scene to life: every component starts once, then the live ones are enabled.</summary>
    internal void Begin(GameEngine engine, int seed)
    {
        Engine = engine;
        Random = new GameRandom(seed);
        Seed = seed;
        IsStarted = true;
        var all = OrderedComponents();
        foreach (var c in all)
        {
            c.Started = true;
            c.CallStart();
        }
        foreach (var c in all) Refresh(c);
    }

    internal void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var c in batch)
            {
                if (c.Started) continue;
                c.Started = true;
                c.CallStart();
                Refresh(c);
            }
        }
    }

    /// <summary>
    /// Frame calls to every live component with frame work, in scene order. The live ones are kept in a list
    /// of their own (most of a meadow stands still) that follows every wake and still as it happens, so when a
    /// frame call wakes or stills a component the walk goes on from its place as a walk over all of them would:
    /// one woken further on is called in this frame, one stilled further on is not.
    /// </summary>
    internal void RunUpdates(bool paused = false)
    {
        var all = updating ??= UpdatingInOrder();
        var live = liveUpdating ??= LiveUpdateList.Of(all);
        int i = 0;
        while (i < live.Count)
        {
            var c = live[i];
            int version = live.Version;
            if (!paused || c.UpdatesWhilePaused) c.CallUpdate();
            if (live != liveUpdating)
            {
                // The frame call added to the scene: the order is made again next frame, and the rest of this one walks them all.
                CallLiveAfter(all, c.UpdateOrder, paused);
                return;
            }
            i = live.Version == version ? i + 1 : live.IndexAfter(c.UpdateOrder);
        }
    }

    private static void CallLiveAfter(List<Component> all, int order, bool paused)
    {
        for (int j = order + 1; j < all.Count; j++)
        {
            var next = all[j];
            if (next.Live && (!paused || next.UpdatesWhilePaused)) next.CallUpdate();
        }
    }

    /// <summary>The components with frame work, in scene order, each told its place; cosmetic ones only when somebody watches.</summary>
    private List<Component> UpdatingInOrder()
    {
        bool watched = Engine?.Watched == true;
        var list = new List<Component>();
        foreach (var c in OrderedComponents())
        {
            if (c.HasFrameWork && (watched || c is not CosmeticComponent))
            {
                c.UpdateOrder = list.Count;
                list.Add(c);
            }
            else c.UpdateOrder = -1;
        }
        return list;
    }

    /// <summary>Disables every live component and drops the scene's timers and tasks.</summary>
    internal void End()
    {
        liveUpdating = null;
        foreach (var c in OrderedComponents())
        {
            if (!c.Live) continue;
            c.Live = false;
            c.CallDisable();
        }
        Timers.Clear();
        Tasks.Clear();
        IsStarted = false;
    }

    internal static bool OwnerRuns(object owner) => owner is Component c && c.Scene.IsStarted && c.Owner.ActiveInHierarchy;

    internal void RefreshLiveness(SceneObject obj)
    {
        if (!IsStarted) return;
        foreach (var c in obj.Components) Refresh(c);
        foreach (var child in obj.Children) RefreshLiveness(child);
    }

    internal void RefreshLiveness(Component component)
    {
        if (IsStarted) Refresh(component);
    }

    private void Refresh(Component c)
    {
        if (!c.Started) return;
        bool live = c.Enabled && c.Owner.ActiveInHierarchy;
        if (live == c.Live) return;
        c.Live = live;
        if (c.UpdateOrder >= 0 && liveUpdating is { } list)
        {
            if (live) list.Add(c);
            else list.Remove(c);
        }
        if (live) c.CallEnable();
        else c.CallDisable();
    }
}
