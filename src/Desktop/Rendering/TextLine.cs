namespace EscapeHall.Desktop.Rendering;

/// <summary>One laid-out line: its text and its width in the units the layout was given.</summary>
public readonly record struct TextLine(string Text, float Width);
