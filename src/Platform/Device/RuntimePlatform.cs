namespace EscapeHall.Platform.Device;

/// <summary>The platform the game behaves as. A desktop build can be told to behave as a phone, to play its flows.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}
