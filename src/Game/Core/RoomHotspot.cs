namespace EscapeHall.Game.Core;

/// <summary>A hotspot that shows its view at a zoom level and does nothing else.</summary>
public sealed record RoomHotspot(string View, string Label)
{
    public string Handler => ViewNames.HotspotHandler(View);

    public string Button => ViewNames.HotspotButton(View);
}
