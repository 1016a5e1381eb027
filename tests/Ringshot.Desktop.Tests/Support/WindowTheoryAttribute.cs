namespace Ringshot.Desktop.Tests.Support;

/// <summary>A table of cases that need a window: skipped with the reason when none can be had, unless windows are required.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow && !WindowEnvironment.IsRequired) Skip = WindowEnvironment.SkipReason;
    }
}
