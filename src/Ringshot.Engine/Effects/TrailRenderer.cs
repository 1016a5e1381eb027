using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Effects;

/// <summary>A ribbon behind a moving object: the engine records where it went, and drops points older than <see cref="Time"/>.</summary>
public sealed class TrailRenderer : CosmeticComponent
{
    private readonly List<(Vector3 Point, double At)> points = [];
    private bool visible = true;

    public float Time { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Hiding clears the ribbon, so a shown trail starts fresh where the object is.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            points.Clear();
        }
    }

    public IReadOnlyList<(Vector3 Point, double At)> Points => points;

    internal void Record(Vector3 point, double now)
    {
        if (!visible) return;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1].Point, point) > 1e-6f) points.Add((point, now));
        int old = 0;
        while (old < points.Count - 1 && now - points[old].At > Time) old++;
        if (old > 0) points.RemoveRange(0, old);
    }
}
