using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Device;

/// <summary>Stands in until a window supplies a real clipboard, and in headless runs.</summary>
public sealed class NoClipboard(ILog log) : IClipboard
{
    public bool SetText(string text)
    {
        log.Warning("no clipboard: the text was not copied");
        return false;
    }
}
