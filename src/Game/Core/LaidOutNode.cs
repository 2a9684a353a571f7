namespace EscapeHall.Game.Core;

/// <summary>
/// A node laid out over a picture: its name, the view, room screen or item close-up it lies on, and
/// its rectangle in that picture's pixels. A pick-up or placed picture names its item, a hotspot the
/// view it opens, an acting hotspot its handler.
/// </summary>
public sealed record LaidOutNode(string Node, string Parent, Spot Rect, LaidOutKind Kind, string? Item = null, string? View = null, string? Handler = null);
