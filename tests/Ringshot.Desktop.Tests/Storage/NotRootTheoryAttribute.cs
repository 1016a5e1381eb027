namespace Ringshot.Desktop.Tests.Storage;

/// <summary>A theory about file permissions: skipped when the tests run as root, whom no permission stops.</summary>
public sealed class NotRootTheoryAttribute : TheoryAttribute
{
    public NotRootTheoryAttribute()
    {
        if (Environment.IsPrivilegedProcess) Skip = "running as root, whom file permissions do not stop";
    }
}
