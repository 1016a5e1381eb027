namespace Ringshot.Desktop.Cli;

/// <summary>Levels <see cref="First"/> to <see cref="Last"/>, both included.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public const int FirstLevel = 1;
    public const int LastLevel = 78;

    public static readonly LevelRange All = new(FirstLevel, LastLevel);

    public override string ToString() => $"{First}-{Last}";
}
