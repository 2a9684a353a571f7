namespace EscapeHall.Content.Tests.Support;

/// <summary>A table of cases against a real nginx; skipped, saying why, where nginx is not installed.</summary>
public sealed class NginxTheoryAttribute : TheoryAttribute
{
    public NginxTheoryAttribute() => Skip = Nginx.SkipReason;
}
