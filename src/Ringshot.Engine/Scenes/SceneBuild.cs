namespace Ringshot.Engine.Scenes;

/// <summary>Handed to a scene builder: where it reports how far the build has come (0 to 1).</summary>
public sealed class SceneBuild
{
    private float fraction;

    public float Fraction => Volatile.Read(ref fraction);

    public void Report(float value) => Volatile.Write(ref fraction, Math.Clamp(value, 0f, 1f));
}
