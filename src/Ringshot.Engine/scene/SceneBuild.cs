namespace Ringshot.Platform.Scenes;

/// <summary>
/// Handed to a scene builder: where it reports how far the build has come (0 to 1), and whether anybody
/// will see the copy.
/// </summary>
public sealed class SceneBuild
{
    private float fraction;

    /// <summary>
    /// False for a copy nobody watches (see <see cref="EngineServices.Watched"/>): its builder may leave out
    /// what is only ever drawn and touches nothing the game reads, such as ground and scenery that stand still.
    /// </summary>
    public bool Drawn { get; init; } = true;

    public float Fraction => Volatile.Read(ref fraction);

    public void Report(float value) => Volatile.Write(ref fraction, Math.Clamp(value, 0f, 1f));
}
