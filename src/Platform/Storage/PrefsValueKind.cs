namespace EscapeHall.Platform.Storage;

/// <summary>The three types a prefs value can have. The numbers are stored on disk: never renumber.</summary>
public enum PrefsValueKind
{
    IntValue = 0,
    FloatValue = 1,
    StringValue = 2,
}
