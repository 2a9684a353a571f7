using System.Numerics;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Game.Content;
using EscapeHall.Game.Puzzles;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace EscapeHall.Desktop.Window;

/// <summary>
/// What holding the reveal key draws over the game: every tappable node outlined; a place with
/// something left bright with a dot, a place with nothing left now dim with a tick, a cross where the
/// item in hand was already tried, and the count of places left in the room.
/// </summary>
public static class RevealOverlay
{
    public const string CountLabel = "reveal.left";

    private static readonly RlColor Plain = new(255, 210, 40, 255);
    private static readonly RlColor Left = new(255, 220, 60, 255);
    private static readonly RlColor Done = new(190, 190, 190, 150);
    private static readonly RlColor Tried = new(235, 80, 70, 255);

    // The count sits at the top of the view, above the objects' buttons' usual places.
    private const float CountY = 610f;

    public static void Draw(SceneRenderer renderer, IReadOnlyList<Scene> scenes, Engine engine, Letterbox box)
    {
        var reveal = HotspotReveal.Of(engine.Store);
        var selected = engine.Scenes.FindComponent<RX00_ItemManager>()?.getSelectItemName();
        var rooms = new List<int>();
        foreach (var node in HitTesting.TappableNodes(scenes))
        {
            var mark = reveal.Mark(node.Name);
            switch (mark)
            {
                case RevealMark.Left:
                    SceneRenderer.Outline(node, box, Left, 5f);
                    Raylib.DrawCircleV(Corner(node, box), 12f, Left);
                    Raylib.DrawCircleLinesV(Corner(node, box), 12f, new RlColor(40, 30, 20, 255));
                    break;
                case RevealMark.Done:
                    SceneRenderer.Outline(node, box, Done, 2f);
                    Tick(Corner(node, box));
                    break;
                default:
                    SceneRenderer.Outline(node, box, Plain);
                    break;
            }
            if (reveal.Tried(node.Name, selected))
            {
                Cross(OtherCorner(node, box));
            }
            if (mark != RevealMark.None && HotspotReveal.RoomOf(node.Name) is { } room)
            {
                rooms.Add(room);
            }
        }
        if (rooms.Count > 0)
        {
            // The room most of the shown places belong to is the one in front.
            var room = rooms.GroupBy(r => r).MaxBy(g => g.Count())!.Key;
            renderer.DrawBand(LabelTable.Format(CountLabel, engine.Device.Language, reveal.LeftIn(room)), CountY, box);
        }
    }

    // Inside the node's top right corner, where a mark covers least of what it stands for.
    private static Vector2 Corner(SceneObject node, Letterbox box) => box.ToWindow(node.WorldCorners()[2]) + new Vector2(-18f, 18f);

    private static Vector2 OtherCorner(SceneObject node, Letterbox box) => box.ToWindow(node.WorldCorners()[1]) + new Vector2(18f, 18f);

    private static void Tick(Vector2 at)
    {
        Raylib.DrawCircleV(at, 12f, new RlColor(30, 30, 30, 170));
        Raylib.DrawLineEx(at + new Vector2(-6f, 0f), at + new Vector2(-1f, 5f), 3f, Done);
        Raylib.DrawLineEx(at + new Vector2(-1f, 5f), at + new Vector2(7f, -6f), 3f, Done);
    }

    private static void Cross(Vector2 at)
    {
        Raylib.DrawCircleV(at, 12f, new RlColor(30, 30, 30, 200));
        Raylib.DrawLineEx(at + new Vector2(-6f, -6f), at + new Vector2(6f, 6f), 3f, Tried);
        Raylib.DrawLineEx(at + new Vector2(-6f, 6f), at + new Vector2(6f, -6f), 3f, Tried);
    }
}
