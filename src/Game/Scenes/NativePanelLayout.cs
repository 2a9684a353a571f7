using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Scenes;

/// <summary>
/// Where the five native ad panels hang. Each is a small framed notice on one wall: above the doors
/// of each hall wall, and beside the pictures of three side rooms, on bare wall above the panelling
/// where no button, hotspot or drawn object lies; on any other view it is simply not there.
/// </summary>
public static class NativePanelLayout
{
    public const float Width = 340f;
    public const float Height = 200f;

    /// <summary>Panel, the view it hangs on, and its centre on that view.</summary>
    public static readonly IReadOnlyList<Place> Places =
    [
        new(nameof(RX00_GameObject.NativePanel00), ViewNames.R00_R00Wall00_00, -200f, 500f),
        new(nameof(RX00_GameObject.NativePanel01), ViewNames.R01_R01Wall01_00, 140f, 500f),
        new(nameof(RX00_GameObject.NativePanel02), ViewNames.R02_R02Wall01_00, 315f, 400f),
        new(nameof(RX00_GameObject.NativePanel03), ViewNames.R03_R03Wall01_00, 315f, 400f),
        new(nameof(RX00_GameObject.NativePanel04), ViewNames.R06_R06Wall00_00, 315f, 400f),
    ];

    /// <summary>The panels that hang on a view, as children of it.</summary>
    public static IEnumerable<SceneFileNode> PanelsOn(string view)
    {
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            if (place.View == view)
            {
                yield return NativeNodes.Panel(place.Panel, i, place.X, place.Y, Width, Height);
            }
        }
    }

    /// <summary>The controller that fills the panels, one slot per panel in number order.</summary>
    public static SceneFileNode Manager() => NativeNodes.Manager([.. Places.Select(p => p.Panel)]);

    public sealed record Place(string Panel, string View, float X, float Y);
}
