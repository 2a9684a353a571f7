namespace EscapeHall.Desktop.Rendering;

/// <summary>A text laid out to fit its rect: the line height it is drawn at, its lines, and whether it fits at all.</summary>
public readonly record struct TextFit(float Size, IReadOnlyList<TextLine> Lines, bool Fits);
