namespace Ringshot.Engine.Capture;

/// <summary>Files named by a running number, such as screenshots: which number is free on disk.</summary>
public static class NumberedFiles
{
    /// <summary>The first number from <paramref name="from"/> on whose path holds no file, or null when every one up to the largest is taken.</summary>
    public static int? FirstFree(int from, Func<int, string> pathFor)
    {
        for (int number = from; ; number++)
        {
            if (!File.Exists(pathFor(number))) return number;
            if (number == int.MaxValue) return null;
        }
    }
}
