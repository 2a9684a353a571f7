namespace EscapeHall.Tests.Shared;

/// <summary>A test on a real tmpfs or read-only mount; skipped, saying why, where mounting is not allowed.</summary>
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (Mount.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
