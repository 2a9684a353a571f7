namespace EscapeHall.Desktop.Tests;

/// <summary>A test that needs an X server: xvfb-run, or else the display the tests run on. Skipped, saying so, where there is neither.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Display.XvfbRun is null && Display.Current is null)
        {
            Skip = "no X server can be had: xvfb-run is not installed (apt-get install -y xvfb) and DISPLAY is not set";
        }
    }
}
