namespace Ringshot.Desktop.Cli;

/// <summary>A window size in pixels, as given by <c>--size WxH</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(320, 240);
    public static readonly WindowSize Largest = new(7680, 4320);

    public override string ToString() => $"{Width}x{Height}";
}
