namespace EscapeHall.Game.Core;

/// <summary>
/// The room-level hotspots: the walls of each room and the plain close-ups that hold no puzzle. Each
/// row's handler, "Script_Btn_" + view, shows its view with its label and does nothing else. The
/// last door's close hotspot is a method of its own, for its bonus-stage branch.
/// </summary>
public static class RoomHotspots
{
    /// <summary>The dog's face, where the coins are given: a hotspot with no view of its own.</summary>
    public const string DogHandler = ViewNames.HotspotHandlerPrefix + "R00_Dog00_02";

    public static readonly IReadOnlyList<RoomHotspot> Rows =
    [
        new(ViewNames.R00_R00Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R00_R00Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R00_R00Wall01_01, FadeLabels.ZOOM02),
        new(ViewNames.R00_Armor00_01, FadeLabels.ZOOM02),
        new(ViewNames.R00_Dog00_01, FadeLabels.ZOOM02),
        new(ViewNames.R00_Door00_01, FadeLabels.ZOOM02),
        new(ViewNames.R01_R01Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R01_R01Wall00_01, FadeLabels.ZOOM02),
        new(ViewNames.R01_R01Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R02_R02Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R02_R02Wall00_01, FadeLabels.ZOOM02),
        new(ViewNames.R02_R02Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R02_Amber00_01, FadeLabels.ZOOM02),
        new(ViewNames.R02_Ammonite00_01, FadeLabels.ZOOM02),
        new(ViewNames.R03_R03Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R03_R03Wall00_01, FadeLabels.ZOOM02),
        new(ViewNames.R03_ShelfAll00_01, FadeLabels.ZOOM02),
        new(ViewNames.R03_R03Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R03_R03Wall01_01, FadeLabels.ZOOM02),
        new(ViewNames.R04_R04Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R04_R04Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R04_MusicalInstruments00_01, FadeLabels.ZOOM02),
        new(ViewNames.R04_MusicalInstruments00_02, FadeLabels.ZOOM03),
        new(ViewNames.R05_R05Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R05_R05Wall00_01, FadeLabels.ZOOM02),
        new(ViewNames.R05_Shield00_01, FadeLabels.ZOOM02),
        new(ViewNames.R05_R05Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R05_Crown00_01, FadeLabels.ZOOM02),
        new(ViewNames.R05_Crown00_02, FadeLabels.ZOOM03),
        new(ViewNames.R05_ButterflySpecimen00_01, FadeLabels.ZOOM02),
        new(ViewNames.R06_R06Wall00_00, FadeLabels.ZOOM01),
        new(ViewNames.R06_Plate00_01, FadeLabels.ZOOM02),
        new(ViewNames.R06_R06Wall01_00, FadeLabels.ZOOM01),
        new(ViewNames.R06_Object00_01, FadeLabels.ZOOM02),
        new(ViewNames.R06_Memo00_01, FadeLabels.ZOOM02),
    ];
}
