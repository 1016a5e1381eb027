namespace Ringshot.Desktop.Tests.Support;

/// <summary>Window tests run one at a time: xvfb-run -a picks a free display number, and two starting at once can pick the same.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
