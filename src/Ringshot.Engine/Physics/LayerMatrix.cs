namespace Ringshot.Engine.Physics;

/// <summary>Which layers meet. Every pair collides unless one of the two was set apart as touching nothing.</summary>
public sealed class LayerMatrix
{
    private readonly HashSet<int> apart = [];

    /// <summary>Objects on this layer touch nothing, and nothing touches them.</summary>
    public LayerMatrix TouchesNothing(int layer)
    {
        apart.Add(layer);
        return this;
    }

    public bool Collide(int a, int b) => !apart.Contains(a) && !apart.Contains(b);
}
