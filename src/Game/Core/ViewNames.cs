/*
 * Keeps the view and room screen names in one place and answers questions about a view by reading
 * characters at fixed positions in its name. Each name constant takes its value from its own
 * identifier, and the registry, the never-list faces and the set without hotspots are hand-written
 * selections of those constants. ViewLookup.FindAll walks the registry to find the scene nodes, so
 * a view exists for the game only once it is listed there. Static fields are initialised from top
 * to bottom, so the stored never-list has to stay below the registry and the faces it joins. The
 * helper methods check nothing about their argument and expect a name of the registry's form.
 */
namespace EscapeHall.Game.Core;

/// <summary>
/// The views of the seven rooms in registry order, which is also the order of "RX00_zoomList", and
/// the room screens. A view's name is its node, its picture and, with "Btn_", its hotspot button.
/// </summary>
public static class ViewNames
{
    /// <summary>
    /// Because of nameof the value is the identifier itself, so renaming a view constant also
    /// changes the node that ViewLookup looks for, its button and handler names and its entry in
    /// the never-list. The form is fixed: in "R00_R00Wall00_00" RoomOf reads the third character
    /// and gives 0, DepthOf reads the last two and gives 0, and IsWall finds "R00" repeated after
    /// the underscore with "Wall" behind it.
    /// </summary>
    public const string R00_R00Wall00_00 = nameof(R00_R00Wall00_00);
    /// <summary>
    /// The room named in the middle does not count for RoomOf, which reads only the leading prefix:
    /// this view belongs to room 0, not room 2. IsWall is false, since characters four to six are
    /// "Roo" and not "R00".
    /// </summary>
    public const string R00_Room02Door00_01 = nameof(R00_Room02Door00_01);
    public const string R00_Room02Door00_02 = nameof(R00_Room02Door00_02);
    /// <summary>
    /// Listed in NeverPhotographedFaces, so it enters ZoomNgList behind the walls; it still has a
    /// hotspot of its own.
    /// </summary>
    public const string R00_Room02Door00_03 = nameof(R00_Room02Door00_03);
    /// <summary>
    /// Listed in WithoutHotspot, so WithHotspot skips it. It stays in the registry all the same,
    /// and ViewLookup still finds its node.
    /// </summary>
    public const string R00_Room02Door00_04 = nameof(R00_Room02Door00_04);
    public const string R00_Room03Door00_01 = nameof(R00_Room03Door00_01);
    public const string R00_Room03Door00_02 = nameof(R00_Room03Door00_02);
    public const string R00_Room03Door00_03 = nameof(R00_Room03Door00_03);
    public const string R00_Room03Door00_04 = nameof(R00_Room03Door00_04);
    public const string R00_Necklace00_01 = nameof(R00_Necklace00_01);
    public const string R00_Necklace00_02 = nameof(R00_Necklace00_02);
    public const string R00_Necklace00_03 = nameof(R00_Necklace00_03);
    public const string R00_Necklace00_04 = nameof(R00_Necklace00_04);
    public const string R00_R00Wall01_00 = nameof(R00_R00Wall01_00);
    /// <summary>
    /// A wall whose depth is 1: IsWall is true while DepthOf gives 1, so a depth of 0 is no
    /// substitute for the wall test. The wall views ending in 01 are all in WithoutHotspot; a new
    /// one needs an entry there too unless the scene gives it a button.
    /// </summary>
    public const string R00_R00Wall01_01 = nameof(R00_R00Wall01_01);
    public const string R00_Door00_01 = nameof(R00_Door00_01);
    public const string R00_Door00_02 = nameof(R00_Door00_02);
    /// <summary>
    /// On the never-list although it keeps its hotspot: the two lists are independent, and being in
    /// one says nothing about the other.
    /// </summary>
    public const string R00_Door00_03 = nameof(R00_Door00_03);
    public const string R00_Armor00_01 = nameof(R00_Armor00_01);
    public const string R00_Dog00_01 = nameof(R00_Dog00_01);
    public const string R01_R01Wall00_00 = nameof(R01_R01Wall00_00);
    public const string R01_R01Wall00_01 = nameof(R01_R01Wall00_01);
    public const string R01_Box00_01 = nameof(R01_Box00_01);
    public const string R01_Box00_02 = nameof(R01_Box00_02);
    public const string R01_Box00_03 = nameof(R01_Box00_03);
    public const string R01_Box00_04 = nameof(R01_Box00_04);
    public const string R01_Ceiling00_01 = nameof(R01_Ceiling00_01);
    public const string R01_Ceiling00_02 = nameof(R01_Ceiling00_02);
    public const string R01_Room04Door00_01 = nameof(R01_Room04Door00_01);
    public const string R01_Room04Door00_02 = nameof(R01_Room04Door00_02);
    public const string R01_Room04Door00_03 = nameof(R01_Room04Door00_03);
    public const string R01_Room04Door00_04 = nameof(R01_Room04Door00_04);
    public const string R01_R01Wall01_00 = nameof(R01_R01Wall01_00);
    public const string R01_Pyramid00_01 = nameof(R01_Pyramid00_01);
    /// <summary>
    /// The never-listed face of this object is at depth 2, while for the boxes and doors of this
    /// room it is at depth 3. The depth alone therefore cannot tell which views are faces.
    /// </summary>
    public const string R01_Pyramid00_02 = nameof(R01_Pyramid00_02);
    public const string R01_Room05Door00_01 = nameof(R01_Room05Door00_01);
    public const string R01_Room05Door00_02 = nameof(R01_Room05Door00_02);
    public const string R01_Room05Door00_03 = nameof(R01_Room05Door00_03);
    public const string R01_Room05Door00_04 = nameof(R01_Room05Door00_04);
    public const string R01_Room06Door00_01 = nameof(R01_Room06Door00_01);
    public const string R01_Room06Door00_02 = nameof(R01_Room06Door00_02);
    public const string R01_Room06Door00_03 = nameof(R01_Room06Door00_03);
    public const string R01_Room06Door00_04 = nameof(R01_Room06Door00_04);
    public const string R02_R02Wall00_00 = nameof(R02_R02Wall00_00);
    public const string R02_R02Wall00_01 = nameof(R02_R02Wall00_01);
    public const string R02_Drawer00_01 = nameof(R02_Drawer00_01);
    public const string R02_Drawer00_02 = nameof(R02_Drawer00_02);
    public const string R02_Drawer00_03 = nameof(R02_Drawer00_03);
    public const string R02_Drawer00_04 = nameof(R02_Drawer00_04);
    public const string R02_Drawer00_05 = nameof(R02_Drawer00_05);
    /// <summary>
    /// The deepest view in the registry: DepthOf gives 6 here, and no other object goes beyond 4.
    /// Code that assumes four close-ups for an object would miss this one and the fifth.
    /// </summary>
    public const string R02_Drawer00_06 = nameof(R02_Drawer00_06);
    public const string R02_Device00_01 = nameof(R02_Device00_01);
    public const string R02_Device00_02 = nameof(R02_Device00_02);
    public const string R02_Device00_03 = nameof(R02_Device00_03);
    public const string R02_Device00_04 = nameof(R02_Device00_04);
    /// <summary>
    /// The 01 after "Box" is part of the object's name and not a depth; DepthOf takes only the
    /// final pair, so the four views give 1 to 4. The boxes of rooms 1 and 5 are numbered 00 and
    /// 02, so a box's number does not tell its room either.
    /// </summary>
    public const string R02_Box01_01 = nameof(R02_Box01_01);
    public const string R02_Box01_02 = nameof(R02_Box01_02);
    public const string R02_Box01_03 = nameof(R02_Box01_03);
    public const string R02_Box01_04 = nameof(R02_Box01_04);
    public const string R02_R02Wall01_00 = nameof(R02_R02Wall01_00);
    public const string R02_Amber00_01 = nameof(R02_Amber00_01);
    public const string R02_Ammonite00_01 = nameof(R02_Ammonite00_01);
    public const string R03_R03Wall00_00 = nameof(R03_R03Wall00_00);
    public const string R03_R03Wall00_01 = nameof(R03_R03Wall00_01);
    public const string R03_Painting00_01 = nameof(R03_Painting00_01);
    /// <summary>
    /// The only name that stands in both NeverPhotographedFaces and WithoutHotspot: the hint camera
    /// skips it and WithHotspot does not yield it.
    /// </summary>
    public const string R03_Painting00_02 = nameof(R03_Painting00_02);
    public const string R03_Painting00_03 = nameof(R03_Painting00_03);
    public const string R03_StatueStand00_01 = nameof(R03_StatueStand00_01);
    public const string R03_StatueStand00_02 = nameof(R03_StatueStand00_02);
    /// <summary>
    /// The three shelves have no view ending in 01 of their own; their names begin at 02, and this
    /// is the only shelf view at depth 1. Lowering the depth in "R03_Shelf01_02" would give
    /// "R03_Shelf01_01", which ViewLookup.View answers with an exception.
    /// </summary>
    public const string R03_ShelfAll00_01 = nameof(R03_ShelfAll00_01);
    public const string R03_Shelf00_02 = nameof(R03_Shelf00_02);
    public const string R03_Shelf00_03 = nameof(R03_Shelf00_03);
    public const string R03_Shelf00_04 = nameof(R03_Shelf00_04);
    public const string R03_Shelf01_02 = nameof(R03_Shelf01_02);
    public const string R03_Shelf01_03 = nameof(R03_Shelf01_03);
    public const string R03_Shelf01_04 = nameof(R03_Shelf01_04);
    public const string R03_Shelf02_02 = nameof(R03_Shelf02_02);
    public const string R03_Shelf02_03 = nameof(R03_Shelf02_03);
    public const string R03_Shelf02_04 = nameof(R03_Shelf02_04);
    public const string R03_R03Wall01_00 = nameof(R03_R03Wall01_00);
    public const string R03_R03Wall01_01 = nameof(R03_R03Wall01_01);
    public const string R03_Mirror00_01 = nameof(R03_Mirror00_01);
    public const string R03_Mirror00_02 = nameof(R03_Mirror00_02);
    public const string R03_Mirror00_03 = nameof(R03_Mirror00_03);
    public const string R03_Meteorite00_01 = nameof(R03_Meteorite00_01);
    public const string R03_Meteorite00_02 = nameof(R03_Meteorite00_02);
    public const string R03_Meteorite00_03 = nameof(R03_Meteorite00_03);
    public const string R04_R04Wall00_00 = nameof(R04_R04Wall00_00);
    public const string R04_RosettaStone00_01 = nameof(R04_RosettaStone00_01);
    public const string R04_RosettaStone00_02 = nameof(R04_RosettaStone00_02);
    public const string R04_RosettaStone00_03 = nameof(R04_RosettaStone00_03);
    public const string R04_Device01_01 = nameof(R04_Device01_01);
    public const string R04_Device01_02 = nameof(R04_Device01_02);
    public const string R04_Device01_03 = nameof(R04_Device01_03);
    public const string R04_Device01_04 = nameof(R04_Device01_04);
    public const string R04_R04Wall01_00 = nameof(R04_R04Wall01_00);
    public const string R04_Chest00_01 = nameof(R04_Chest00_01);
    public const string R04_Chest00_02 = nameof(R04_Chest00_02);
    public const string R04_Chest00_03 = nameof(R04_Chest00_03);
    public const string R04_MusicalInstruments00_01 = nameof(R04_MusicalInstruments00_01);
    public const string R04_MusicalInstruments00_02 = nameof(R04_MusicalInstruments00_02);
    public const string R04_Gemstone00_01 = nameof(R04_Gemstone00_01);
    public const string R04_Gemstone00_02 = nameof(R04_Gemstone00_02);
    public const string R04_Gemstone00_03 = nameof(R04_Gemstone00_03);
    public const string R05_R05Wall00_00 = nameof(R05_R05Wall00_00);
    public const string R05_R05Wall00_01 = nameof(R05_R05Wall00_01);
    public const string R05_Box02_01 = nameof(R05_Box02_01);
    public const string R05_Box02_02 = nameof(R05_Box02_02);
    public const string R05_Box02_03 = nameof(R05_Box02_03);
    /// <summary>
    /// Unlike the boxes of rooms 1 and 2, this one keeps a hotspot at depth 4 and has none at depth
    /// 3, and its never-listed face is at depth 2. Copying the pattern of another box would put the
    /// wrong views in the lists.
    /// </summary>
    public const string R05_Box02_04 = nameof(R05_Box02_04);
    public const string R05_SwordStand00_01 = nameof(R05_SwordStand00_01);
    public const string R05_SwordStand00_02 = nameof(R05_SwordStand00_02);
    public const string R05_SwordStand00_03 = nameof(R05_SwordStand00_03);
    public const string R05_Shield00_01 = nameof(R05_Shield00_01);
    public const string R05_R05Wall01_00 = nameof(R05_R05Wall01_00);
    public const string R05_Crown00_01 = nameof(R05_Crown00_01);
    public const string R05_Crown00_02 = nameof(R05_Crown00_02);
    public const string R05_ButterflySpecimen00_01 = nameof(R05_ButterflySpecimen00_01);
    public const string R06_R06Wall00_00 = nameof(R06_R06Wall00_00);
    public const string R06_Plate00_01 = nameof(R06_Plate00_01);
    public const string R06_Pot00_01 = nameof(R06_Pot00_01);
    public const string R06_Pot00_02 = nameof(R06_Pot00_02);
    public const string R06_Pot00_03 = nameof(R06_Pot00_03);
    public const string R06_R06Wall01_00 = nameof(R06_R06Wall01_00);
    public const string R06_Object00_01 = nameof(R06_Object00_01);
    public const string R06_Memo00_01 = nameof(R06_Memo00_01);

    /// <summary>
    /// Room screens are not views: they are missing from Registry, so ViewLookup.View throws for
    /// them. RoomOf must not be given one either, as the third character of "Room00" is the letter
    /// o and the result would be 63. To get from a number to a screen, index RoomScreens, where
    /// position n holds the screen of room n.
    /// </summary>
    public const string Room00 = nameof(Room00);
    public const string Room01 = nameof(Room01);
    public const string Room02 = nameof(Room02);
    public const string Room03 = nameof(Room03);
    public const string Room04 = nameof(Room04);
    public const string Room05 = nameof(Room05);
    public const string Room06 = nameof(Room06);

    /// <summary>Every view's picture is this size, the width of the canvas.</summary>
    public const float ViewWidth = 1080f;
    /// <summary>
    /// Goes with ViewWidth in the same unit; 1080 by 1350 is a ratio of 4 to 5, so changing one of
    /// them alone changes the shape of the picture.
    /// </summary>
    public const float ViewHeight = 1350f;

    /// <summary>
    /// The underscore belongs to the prefix, because HotspotButton joins it to the view's name with
    /// nothing between.
    /// </summary>
    public const string HotspotButtonPrefix = "Btn_";

    /// <summary>
    /// Written out in full and not built from HotspotButtonPrefix, so a change to the button prefix
    /// does not carry over to the handler names.
    /// </summary>
    public const string HotspotHandlerPrefix = "Script_Btn_";

    /// <summary>
    /// The order matters: FindAll visits the views in it, WithHotspot yields them in it, and
    /// ZoomNgList takes its 20 walls in it before the 17 faces. A constant left out here is never
    /// looked up, and ViewLookup.View then throws for it. The field must stay above ZoomNgList,
    /// whose initialiser reads it and would otherwise meet null and make the whole class fail to
    /// load.
    /// </summary>
    public static readonly IReadOnlyList<string> Registry =
    [
        R00_R00Wall00_00,
        R00_Room02Door00_01,
        R00_Room02Door00_02,
        R00_Room02Door00_03,
        R00_Room02Door00_04,
        R00_Room03Door00_01,
        R00_Room03Door00_02,
        R00_Room03Door00_03,
        R00_Room03Door00_04,
        R00_Necklace00_01,
        R00_Necklace00_02,
        R00_Necklace00_03,
        R00_Necklace00_04,
        R00_R00Wall01_00,
        R00_R00Wall01_01,
        R00_Door00_01,
        R00_Door00_02,
        R00_Door00_03,
        R00_Armor00_01,
        R00_Dog00_01,
        R01_R01Wall00_00,
        R01_R01Wall00_01,
        R01_Box00_01,
        R01_Box00_02,
        R01_Box00_03,
        R01_Box00_04,
        R01_Ceiling00_01,
        R01_Ceiling00_02,
        R01_Room04Door00_01,
        R01_Room04Door00_02,
        R01_Room04Door00_03,
        R01_Room04Door00_04,
        R01_R01Wall01_00,
        R01_Pyramid00_01,
        R01_Pyramid00_02,
        R01_Room05Door00_01,
        R01_Room05Door00_02,
        R01_Room05Door00_03,
        R01_Room05Door00_04,
        R01_Room06Door00_01,
        R01_Room06Door00_02,
        R01_Room06Door00_03,
        R01_Room06Door00_04,
        R02_R02Wall00_00,
        R02_R02Wall00_01,
        R02_Drawer00_01,
        R02_Drawer00_02,
        R02_Drawer00_03,
        R02_Drawer00_04,
        R02_Drawer00_05,
        R02_Drawer00_06,
        R02_Device00_01,
        R02_Device00_02,
        R02_Device00_03,
        R02_Device00_04,
        R02_Box01_01,
        R02_Box01_02,
        R02_Box01_03,
        R02_Box01_04,
        R02_R02Wall01_00,
        R02_Amber00_01,
        R02_Ammonite00_01,
        R03_R03Wall00_00,
        R03_R03Wall00_01,
        R03_Painting00_01,
        R03_Painting00_02,
        R03_Painting00_03,
        R03_StatueStand00_01,
        R03_StatueStand00_02,
        R03_ShelfAll00_01,
        R03_Shelf00_02,
        R03_Shelf00_03,
        R03_Shelf00_04,
        R03_Shelf01_02,
        R03_Shelf01_03,
        R03_Shelf01_04,
        R03_Shelf02_02,
        R03_Shelf02_03,
        R03_Shelf02_04,
        R03_R03Wall01_00,
        R03_R03Wall01_01,
        R03_Mirror00_01,
        R03_Mirror00_02,
        R03_Mirror00_03,
        R03_Meteorite00_01,
        R03_Meteorite00_02,
        R03_Meteorite00_03,
        R04_R04Wall00_00,
        R04_RosettaStone00_01,
        R04_RosettaStone00_02,
        R04_RosettaStone00_03,
        R04_Device01_01,
        R04_Device01_02,
        R04_Device01_03,
        R04_Device01_04,
        R04_R04Wall01_00,
        R04_Chest00_01,
        R04_Chest00_02,
        R04_Chest00_03,
        R04_MusicalInstruments00_01,
        R04_MusicalInstruments00_02,
        R04_Gemstone00_01,
        R04_Gemstone00_02,
        R04_Gemstone00_03,
        R05_R05Wall00_00,
        R05_R05Wall00_01,
        R05_Box02_01,
        R05_Box02_02,
        R05_Box02_03,
        R05_Box02_04,
        R05_SwordStand00_01,
        R05_SwordStand00_02,
        R05_SwordStand00_03,
        R05_Shield00_01,
        R05_R05Wall01_00,
        R05_Crown00_01,
        R05_Crown00_02,
        R05_ButterflySpecimen00_01,
        R06_R06Wall00_00,
        R06_Plate00_01,
        R06_Pot00_01,
        R06_Pot00_02,
        R06_Pot00_03,
        R06_R06Wall01_00,
        R06_Object00_01,
        R06_Memo00_01,
    ];

    /// <summary>The lock faces, puzzle faces and the opened last door that the hint camera never offers to photograph, as the walls.</summary>
    public static readonly IReadOnlyList<string> NeverPhotographedFaces =
    [
        R00_Room02Door00_03,
        R00_Room03Door00_03,
        R01_Box00_03,
        R01_Room04Door00_03,
        R01_Room05Door00_03,
        R01_Room06Door00_03,
        R02_Device00_03,
        R02_Box01_03,
        R03_Painting00_02,
        R03_Shelf00_03,
        R03_Shelf01_03,
        R03_Shelf02_03,
        R04_Device01_03,
        R05_Box02_02,
        R05_SwordStand00_02,
        R01_Pyramid00_02,
        R00_Door00_03,
    ];

    /// <summary>The hint camera's never-list as the store keeps it: every wall view of the registry in its order, then the faces.</summary>
    public static readonly string ZoomNgList = string.Join(',', Registry.Where(IsWall).Concat(NeverPhotographedFaces));

    /// <summary>A wall view, such as "R00_R00Wall01_00" or its changed twin "R00_R00Wall01_01".</summary>
    public static bool IsWall(string view) => view.Length > 8 && view.AsSpan(4).StartsWith(view.AsSpan(0, 3)) && view.AsSpan(7).StartsWith("Wall");

    /// <summary>Views reached only through another view's hotspot or a progress step; no button of their own.</summary>
    public static readonly IReadOnlySet<string> WithoutHotspot = new HashSet<string>
    {
        R00_Room02Door00_04,
        R00_Room03Door00_04,
        R00_R00Wall01_01,
        R01_R01Wall00_01,
        R01_Box00_04,
        R01_Room04Door00_04,
        R01_Room05Door00_04,
        R01_Room06Door00_04,
        R02_R02Wall00_01,
        R02_Device00_04,
        R02_Box01_04,
        R03_R03Wall00_01,
        R03_Painting00_02,
        R03_Painting00_03,
        R03_Shelf00_04,
        R03_Shelf01_04,
        R03_Shelf02_04,
        R03_R03Wall01_01,
        R04_Device01_04,
        R05_R05Wall00_01,
        R05_Box02_03,
        R05_SwordStand00_03,
    };

    /// <summary>Room screens by room number.</summary>
    public static readonly IReadOnlyList<string> RoomScreens = [Room00, Room01, Room02, Room03, Room04, Room05, Room06];

    /// <summary>
    /// Filtered anew each time it is enumerated, in registry order: of the 126 views, the 22 in
    /// WithoutHotspot drop out and 104 remain. A view is included unless it is listed as an
    /// exception, so a new registry entry counts as having a button from the start.
    /// </summary>
    public static IEnumerable<string> WithHotspot => Registry.Where(v => !WithoutHotspot.Contains(v));

    /// <summary>
    /// Only joins the strings and does not ask whether the button exists: "R00_Room02Door00_04"
    /// gives "Btn_R00_Room02Door00_04" although that view is in WithoutHotspot. Take the views from
    /// WithHotspot when the button has to be there.
    /// </summary>
    public static string HotspotButton(string view) => HotspotButtonPrefix + view;

    /// <summary>
    /// For "R00_Dog00_01" this gives "Script_Btn_R00_Dog00_01". It takes the view's name, not the
    /// button's; passing the result of HotspotButton would put "Btn_" in twice.
    /// </summary>
    public static string HotspotHandler(string view) => HotspotHandlerPrefix + view;

    /// <summary>The room number a view belongs to, from its "R0n_" prefix.</summary>
    public static int RoomOf(string view) => view[2] - '0';

    /// <summary>The two-digit depth at the end of a view's name: 00 for a wall, 01 for its first close-up, and so on.</summary>
    public static int DepthOf(string view) => int.Parse(view.AsSpan(view.Length - 2), provider: System.Globalization.CultureInfo.InvariantCulture);
}
