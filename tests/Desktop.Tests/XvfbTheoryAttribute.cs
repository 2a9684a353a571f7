namespace EscapeHall.Desktop.Tests;

/// <summary>A table of cases that needs an X server, skipped as <see cref="XvfbFactAttribute"/> is where there is none.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (Display.XvfbRun is null && Display.Current is null)
        {
            Skip = "no X server can be had: xvfb-run is not installed (apt-get install -y xvfb) and DISPLAY is not set";
        }
    }
}
