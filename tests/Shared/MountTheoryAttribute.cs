namespace EscapeHall.Tests.Shared;

/// <summary>A table of cases on real tmpfs or read-only mounts; skipped, saying why, where mounting is not allowed.</summary>
internal sealed class MountTheoryAttribute : TheoryAttribute
{
    public MountTheoryAttribute()
    {
        if (Mount.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
