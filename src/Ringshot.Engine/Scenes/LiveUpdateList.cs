namespace Ringshot.Engine.Scenes;

/// <summary>
/// The live components with frame work, in scene order (by <see cref="Component.UpdateOrder"/>). A component
/// that wakes or stills joins or leaves at its place by a search and a shift, so a forest whose trees turn
/// their sway on and off as the camera looks round pays for the trees that changed, not for the whole scene.
/// </summary>
internal sealed class LiveUpdateList
{
    private readonly List<Component> live;

    private LiveUpdateList(List<Component> live) => this.live = live;

    /// <summary>The live ones among components already in scene order.</summary>
    public static LiveUpdateList Of(List<Component> inOrder) => new(inOrder.FindAll(c => c.Live));

    public int Count => live.Count;

    public Component this[int index] => live[index];

    /// <summary>Changes whenever a component joins or leaves, so a walk over the list knows to find its place again.</summary>
    public int Version { get; private set; }

    public void Add(Component component)
    {
        live.Insert(IndexAfter(component.UpdateOrder), component);
        Version++;
    }

    public void Remove(Component component)
    {
        int at = IndexAfter(component.UpdateOrder) - 1;
        if (at < 0 || live[at] != component) throw new InvalidOperationException("the component is not in the live list");
        live.RemoveAt(at);
        Version++;
    }

    /// <summary>Where the first live component after the given place in scene order stands in the list.</summary>
    public int IndexAfter(int order)
    {
        int low = 0, high = live.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (live[middle].UpdateOrder <= order) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
