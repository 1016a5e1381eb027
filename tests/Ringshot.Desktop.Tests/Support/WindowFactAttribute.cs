namespace Ringshot.Desktop.Tests.Support;

/// <summary>A test that needs a window: skipped with the reason when none can be had, unless windows are required.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow && !WindowEnvironment.IsRequired) Skip = WindowEnvironment.SkipReason;
    }
}
