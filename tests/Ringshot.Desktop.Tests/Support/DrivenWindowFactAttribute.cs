namespace Ringshot.Desktop.Tests.Support;

/// <summary>A test that plays the window from outside: it needs Xvfb and xdotool, and is skipped without them unless windows are required.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (!DrivenWindow.CanRun && !WindowEnvironment.IsRequired) Skip = DrivenWindow.SkipReason;
    }
}
