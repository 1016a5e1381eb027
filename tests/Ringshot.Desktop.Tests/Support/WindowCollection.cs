namespace Ringshot.Desktop.Tests.Support;

/// <summary>Window tests run one at a time: each runs the game's window, and several at once would only slow each other down.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
