using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ringshot.Platform.Input;
using Ringshot.Platform.Log;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Timing;

namespace Ringshot.Platform.Scenes;

/// <summary>
/// Behaviour attached to one <see cref="SceneObject"/>. Call order, as the engine guarantees it:
/// <list type="number">
/// <item><see cref="Start"/> once for every component when its scene starts, enabled or not, in scene order;
/// a component added to a running scene starts before its next frame.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the component becomes live or stops
/// being live (live = enabled, on an object active in the hierarchy, in a started scene).</item>
/// <item><see cref="Update"/> every frame while live, in scene order; a <see cref="CosmeticComponent"/> only in a run somebody watches.</item>
/// <item><see cref="OnContact"/> when the physics reports a first touch, whether live or not.</item>
/// </list>
/// </summary>
// Kept non-public methods on every kind of component let the engine see, in a trimmed build too, which kinds have frame work.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    // The throw sits in a method of its own so that this getter, called everywhere every frame, stays small enough to inline.
    public SceneObject Owner => owner ?? NotAttached();

    public Scene Scene => Owner.Scene;

    /// <summary>The owner, or null before the component is added to an object.</summary>
    internal SceneObject? AttachedOwner => owner;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.Scene.RefreshLiveness(this);
        }
    }

    /// <summary>A component that answers while the engine is paused (a pause menu) says so here; it then gets frame calls with no frame time.</summary>
    protected internal virtual bool UpdatesWhilePaused => false;

    /// <summary>Whether this kind of component has frame work at all; the engine calls only those every frame.</summary>
    internal bool HasFrameWork => ComponentKinds.HasFrameWork(GetType());

    internal bool Started { get; set; }
    internal bool Live { get; set; }

    /// <summary>Where the component stands among its scene's components with frame work; -1 for one without frame work in this run.</summary>
    internal int UpdateOrder { get; set; } = -1;

    internal void Attach(SceneObject target)
    {
        if (owner is not null) throw new InvalidOperationException("a component belongs to one object");
        owner = target;
    }

    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnContact(SceneObject other) { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallContact(SceneObject other) => OnContact(other);

    /// <summary>The engine running this component's scene.</summary>
    protected Engine Engine => Scene.Engine ?? throw new InvalidOperationException("the scene is not running");

    protected float DeltaTime => Engine.Time.DeltaTime;
    protected InputState Input => Engine.Input;
    protected PrefStore Prefs => Engine.Prefs;
    protected GameRandom Random => Scene.Random;
    protected DiagnosticLog Log => Engine.Log;

    /// <summary>Calls the action after the delay and then every rate seconds until cancelled.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Scene.Timers.Add(this, action, delay, rate);

    /// <summary>Cancels every timer this component scheduled.</summary>
    public void CancelInvoke() => Scene.Timers.CancelAll(this);

    /// <summary>Runs the first step of the task at once and one more step every frame until it ends.</summary>
    public void StartTask(IEnumerator task) => Scene.Tasks.Start(this, task);

    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
}
