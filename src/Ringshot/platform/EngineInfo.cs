namespace Ringshot.Platform;

/// <summary>Names and numbers the whole program shares: the product name and its version.</summary>
public static class EngineInfo
{
    public const string ProductName = "Ringshot";
}
