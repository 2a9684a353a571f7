namespace EscapeHall.Platform.Device;

public interface IClipboard
{
    /// <summary>False when there is no clipboard to put the text on.</summary>
    bool SetText(string text);
}
