using EscapeHall.Platform.Device;
using Raylib_cs;

namespace EscapeHall.Desktop.Window;

/// <summary>The window's clipboard; there is none before the window opens.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        Raylib.SetClipboardText(text);
        return true;
    }
}
