namespace EscapeHall.Platform.Scenes;

public enum HandlerArgumentKind
{
    None,
    Int,
    Float,
    String,
}
