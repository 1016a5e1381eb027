namespace Ringshot.Engine.Effects;

/// <summary>A colour over a particle's lifetime: two colour keys (at 0 and 1) and two alpha keys (at 0 and 1).</summary>
public sealed record Gradient(Rgba StartColor, Rgba EndColor, float StartAlpha = 1f, float EndAlpha = 0f)
{
    public Rgba Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var c = Rgba.Lerp(StartColor, EndColor, t);
        return c with { A = StartAlpha + (EndAlpha - StartAlpha) * t };
    }
}
