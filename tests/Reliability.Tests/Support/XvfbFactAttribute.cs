namespace EscapeHall.Reliability.Tests.Support;

/// <summary>A test that opens the game's window under xvfb-run; skipped, saying so, where it is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbRun is null)
        {
            Skip = "xvfb-run is not installed (apt-get install -y xvfb xauth libgl1-mesa-dri)";
        }
    }

    public static string? XvfbRun { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, "xvfb-run"))
        .FirstOrDefault(File.Exists);
}
