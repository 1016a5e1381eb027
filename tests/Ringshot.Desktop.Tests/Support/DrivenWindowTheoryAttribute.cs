namespace Ringshot.Desktop.Tests.Support;

/// <summary>A table of cases that play the window from outside: skipped without Xvfb and xdotool, unless windows are required.</summary>
public sealed class DrivenWindowTheoryAttribute : TheoryAttribute
{
    public DrivenWindowTheoryAttribute()
    {
        if (!DrivenWindow.CanRun && !WindowEnvironment.IsRequired) Skip = DrivenWindow.SkipReason;
    }
}
