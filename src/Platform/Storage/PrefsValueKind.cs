namespace EscapeHall.Platform.Storage;

/// <summary>The three types a prefs value can have. The numbers are stored on disk: never renumber.</summary>
public enum PrefsValueKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
