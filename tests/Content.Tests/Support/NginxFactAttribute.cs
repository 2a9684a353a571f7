namespace EscapeHall.Content.Tests.Support;

/// <summary>A test against a real nginx; skipped, saying why, where nginx is not installed.</summary>
public sealed class NginxFactAttribute : FactAttribute
{
    public NginxFactAttribute() => Skip = Nginx.SkipReason;
}
