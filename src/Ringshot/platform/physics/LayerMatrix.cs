namespace Ringshot.Platform.Physics;

/// <summary>Which layers meet: a passed ring (10) and a ball on its way home (12) touch nothing.</summary>
public static class LayerMatrix
{
    public const int PassedLayer = 10;
    public const int HomewardLayer = 12;

    public static bool Collide(int a, int b) => !IsGhost(a) && !IsGhost(b);

    private static bool IsGhost(int layer) => layer is PassedLayer or HomewardLayer;
}
