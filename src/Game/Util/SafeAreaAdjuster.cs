using System.Numerics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>Fits its node into the screen's safe area along the edges that are switched on.</summary>
public sealed class SafeAreaAdjuster : Controller
{
    public bool left;
    public bool right;
    public bool top;
    public bool bottom;

    protected override void Start() => Apply();

    public void Apply()
    {
        var screen = Engine.Screen;
        var safe = screen.SafeArea;
        float width = screen.Width;
        float height = screen.Height;
        Owner.AnchorMin = new Vector2(left ? safe.X / width : 0f, bottom ? safe.Y / height : 0f);
        Owner.AnchorMax = new Vector2(right ? safe.XMax / width : 1f, top ? safe.YMax / height : 1f);
    }
}
