namespace EscapeHall.Game.Core;

/// <summary>
/// An object that its wall and room screen draw changed once its key is 1 (a door open, a box or
/// device solved): a picture of the object's changed state, cut from the changed wall and room
/// screen at the object's place, laid over the wall's and the room screen's picture. An object that
/// changes in steps (the necklace, the three shelves) has a row for each, told apart by its part.
/// </summary>
public sealed record StatePicture(string Key, string Object, string? Part = null)
{
    // The room screens draw wall 0 leaning in from the left edge to x 300 and wall 1 ahead beyond
    // it, both at 780 / 1080 of their size (tools/art draws them so, and checks these rectangles).
    private const float Split = 300f;
    private const float Top = 60f;
    private const float Back = (ViewNames.ViewWidth - Split) / ViewNames.ViewWidth;
    private const float Side = Split / ViewNames.ViewWidth;
    private const float Lean = -80f / ViewNames.ViewWidth;

    // An opened door's leaf swings out past its frame: the cut reaches a little beyond the button.
    private const float PadX = 0.2f;
    private const float PadY = 0.08f;

    private LaidOutNode Hotspot => LaidOutNodes.Row(ViewNames.HotspotButton(Object));

    /// <summary>The wall view the object stands on.</summary>
    public string Wall => Hotspot.Parent;

    public int Room => ViewNames.RoomOf(Object);

    public string RoomScreen => ViewNames.RoomScreens[Room];

    /// <summary>"State_R00_Room02Door00_01" or "State_R03_ShelfAll00_01_0", laid on the wall.</summary>
    public string WallPicture => "State_" + Object + (Part is null ? "" : "_" + Part);

    /// <summary>"State_R00_Room02Door00_01_Room", laid on the room screen.</summary>
    public string RoomPicture => WallPicture + "_Room";

    /// <summary>The cut on the wall: the object's button and a margin, inside the picture.</summary>
    public Spot OnWall
    {
        get
        {
            var r = Hotspot.Rect;
            var left = MathF.Max(0f, r.Left - (r.Width * PadX));
            var top = MathF.Max(0f, r.Top - (r.Height * PadY));
            var right = MathF.Min(ViewNames.ViewWidth, r.Left + (r.Width * (1f + PadX)));
            var bottom = MathF.Min(ViewNames.ViewHeight, r.Top + (r.Height * (1f + PadY)));
            return new(MathF.Floor(left), MathF.Floor(top), MathF.Ceiling(right) - MathF.Floor(left), MathF.Ceiling(bottom) - MathF.Floor(top));
        }
    }

    /// <summary>The same cut where the room screen draws the wall: ahead scaled, or leaning in on the left.</summary>
    public Spot OnRoomScreen
    {
        get
        {
            var w = OnWall;
            (float X, float Y)[] corners = [(w.Left, w.Top), (w.Left + w.Width, w.Top), (w.Left, w.Top + w.Height), (w.Left + w.Width, w.Top + w.Height)];
            var ahead = Wall.EndsWith("Wall01_00", StringComparison.Ordinal);
            var placed = corners.Select(c => ahead ? (X: Split + (Back * c.X), Y: Top + (Back * c.Y)) : (X: Side * c.X, Y: (Lean * c.X) + (Back * c.Y) + Top + 80f)).ToList();
            var left = MathF.Floor(placed.Min(p => p.X));
            var top = MathF.Floor(placed.Min(p => p.Y));
            return new(left, top, MathF.Ceiling(placed.Max(p => p.X)) - left, MathF.Ceiling(placed.Max(p => p.Y)) - top);
        }
    }
}
