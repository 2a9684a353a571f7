namespace EscapeHall.Game.Core;

/// <summary>
/// One row per node the game scene lays out over a view's picture: the hotspots, the pick-ups, the
/// placed items' pictures, the side rooms' "enter" buttons and the hotspots that act in place. Each
/// row's node name comes from the view or item catalogue, and the row says which view, room screen
/// or item close-up the node lies on and where (tools/art reads these through the layout dump and
/// draws each object under its button). No two buttons of one view overlap, and none reaches under
/// the turn, back or camera buttons.
/// </summary>
public static class LaidOutNodes
{
    // The room screens show the left wall leaning in (x 0 to 300) and the back wall beyond it.
    private static readonly Spot LeftWall = S(20, 120, 270, 480);
    private static readonly Spot BackWall = S(310, 150, 640, 520);
    private static readonly Spot FloorItem = S(760, 950, 160, 160);

    // Close-ups that every side-room door shares: the lock plate on the door, the ring socket in the
    // lock box, the doorway of the opened door.
    private static readonly Spot DoorPlate = S(320, 200, 195, 230);
    private static readonly Spot RingSocket = S(410, 545, 260, 260);
    private static readonly Spot Doorway = S(300, 140, 480, 1000);
    private static readonly Spot CentreSocket = S(400, 535, 280, 280);
    private static readonly Spot InOpened = S(430, 565, 220, 220);
    private static readonly Spot Rock = S(320, 640, 440, 380);
    private static readonly Spot RockClose = S(240, 500, 600, 510);
    private static readonly Spot BoxFront = S(156, 440, 768, 490);

    // A placed item is shown 200 x 200 at the view's centre unless its row says otherwise.
    private static readonly Spot ViewCentre = S(440, 575, 200, 200);

    public static readonly IReadOnlyList<LaidOutNode> Rows =
    [
        // Hotspots, each on the view its close-up is opened from (HotspotParent).
        Hotspot(ViewNames.R00_R00Wall00_00, LeftWall),
        Hotspot(ViewNames.R00_R00Wall01_00, BackWall),
        Hotspot(ViewNames.R01_R01Wall00_00, LeftWall),
        Hotspot(ViewNames.R01_R01Wall01_00, BackWall),
        Hotspot(ViewNames.R02_R02Wall00_00, LeftWall),
        Hotspot(ViewNames.R02_R02Wall01_00, BackWall),
        Hotspot(ViewNames.R03_R03Wall00_00, LeftWall),
        Hotspot(ViewNames.R03_R03Wall01_00, BackWall),
        Hotspot(ViewNames.R04_R04Wall00_00, LeftWall),
        Hotspot(ViewNames.R04_R04Wall01_00, BackWall),
        Hotspot(ViewNames.R05_R05Wall00_00, LeftWall),
        Hotspot(ViewNames.R05_R05Wall01_00, BackWall),
        Hotspot(ViewNames.R06_R06Wall00_00, LeftWall),
        Hotspot(ViewNames.R06_R06Wall01_00, BackWall),

        // Walls: doors and furniture stand on the floor (y 860), pictures hang, small things lie on tables.
        Hotspot(ViewNames.R00_Room02Door00_01, S(160, 380, 240, 480)),
        Hotspot(ViewNames.R00_Room03Door00_01, S(450, 380, 240, 480)),
        Hotspot(ViewNames.R00_Necklace00_01, S(740, 300, 200, 200)),
        Hotspot(ViewNames.R00_Door00_01, S(150, 340, 260, 520)),
        Hotspot(ViewNames.R00_Armor00_01, S(470, 440, 210, 420)),
        Hotspot(ViewNames.R00_Dog00_01, S(710, 560, 240, 300)),
        Hotspot(ViewNames.R01_Box00_01, S(140, 500, 240, 180)),
        Hotspot(ViewNames.R01_Ceiling00_01, S(420, 70, 240, 200)),
        Hotspot(ViewNames.R01_Room04Door00_01, S(700, 380, 240, 480)),
        Hotspot(ViewNames.R01_Pyramid00_01, S(130, 430, 240, 240)),
        Hotspot(ViewNames.R01_Room05Door00_01, S(420, 380, 240, 480)),
        Hotspot(ViewNames.R01_Room06Door00_01, S(700, 380, 240, 480)),
        Hotspot(ViewNames.R02_Drawer00_01, S(130, 624, 330, 236)),
        Hotspot(ViewNames.R02_Device00_01, S(520, 520, 200, 170)),
        Hotspot(ViewNames.R02_Box01_01, S(770, 500, 180, 180)),
        Hotspot(ViewNames.R02_Amber00_01, S(220, 500, 200, 180)),
        Hotspot(ViewNames.R02_Ammonite00_01, S(620, 480, 220, 220)),
        Hotspot(ViewNames.R03_Painting00_01, S(140, 200, 260, 260)),
        Hotspot(ViewNames.R03_StatueStand00_01, S(470, 440, 180, 420)),
        Hotspot(ViewNames.R03_ShelfAll00_01, S(700, 550, 250, 310)),
        Hotspot(ViewNames.R03_Mirror00_01, S(200, 200, 280, 300)),
        Hotspot(ViewNames.R03_Meteorite00_01, S(600, 560, 240, 200)),
        Hotspot(ViewNames.R04_RosettaStone00_01, S(160, 480, 320, 270)),
        Hotspot(ViewNames.R04_Device01_01, S(620, 520, 240, 200)),
        Hotspot(ViewNames.R04_Chest00_01, S(130, 640, 300, 220)),
        Hotspot(ViewNames.R04_MusicalInstruments00_01, S(470, 480, 300, 380)),
        Hotspot(ViewNames.R04_Gemstone00_01, S(790, 560, 160, 150)),
        Hotspot(ViewNames.R05_Box02_01, S(130, 520, 240, 180)),
        Hotspot(ViewNames.R05_SwordStand00_01, S(430, 640, 260, 220)),
        Hotspot(ViewNames.R05_Shield00_01, S(740, 220, 200, 240)),
        Hotspot(ViewNames.R05_Crown00_01, S(200, 520, 240, 200)),
        Hotspot(ViewNames.R05_ButterflySpecimen00_01, S(520, 240, 360, 280)),
        Hotspot(ViewNames.R06_Plate00_01, S(170, 240, 260, 260)),
        Hotspot(ViewNames.R06_Pot00_01, S(540, 528, 240, 332)),
        Hotspot(ViewNames.R06_Object00_01, S(170, 240, 280, 280)),
        Hotspot(ViewNames.R06_Memo00_01, S(600, 220, 230, 300)),

        // Close-ups: each button over the part of the object that the next view shows.
        Hotspot(ViewNames.R00_Room02Door00_02, DoorPlate),
        Hotspot(ViewNames.R00_Room03Door00_02, DoorPlate),
        Hotspot(ViewNames.R01_Room04Door00_02, DoorPlate),
        Hotspot(ViewNames.R01_Room05Door00_02, DoorPlate),
        Hotspot(ViewNames.R01_Room06Door00_02, DoorPlate),
        Hotspot(ViewNames.R00_Door00_02, DoorPlate),
        Hotspot(ViewNames.R00_Room02Door00_03, RingSocket),
        Hotspot(ViewNames.R00_Room03Door00_03, RingSocket),
        Hotspot(ViewNames.R01_Room04Door00_03, RingSocket),
        Hotspot(ViewNames.R01_Room05Door00_03, RingSocket),
        Hotspot(ViewNames.R01_Room06Door00_03, RingSocket),
        Hotspot(ViewNames.R00_Door00_03, S(400, 460, 280, 400)),
        Hotspot(ViewNames.R00_Necklace00_02, S(250, 310, 580, 580)),
        Hotspot(ViewNames.R00_Necklace00_03, S(218, 318, 140, 140)),
        Hotspot(ViewNames.R00_Necklace00_04, S(260, 410, 560, 680)),
        Hotspot(ViewNames.R01_Box00_02, BoxFront),
        Hotspot(ViewNames.R01_Box00_03, S(320, 800, 440, 160)),
        Hotspot(ViewNames.R01_Ceiling00_02, S(160, 220, 760, 760)),
        Hotspot(ViewNames.R01_Pyramid00_02, S(230, 760, 620, 300)),
        Hotspot(ViewNames.R02_Drawer00_02, S(130, 590, 820, 580)),
        Hotspot(ViewNames.R02_Drawer00_03, S(130, 750, 820, 175)),
        Hotspot(ViewNames.R02_Drawer00_04, S(430, 560, 220, 220)),
        Hotspot(ViewNames.R02_Drawer00_05, S(640, 950, 150, 170)),
        Hotspot(ViewNames.R02_Drawer00_06, S(680, 540, 180, 240)),
        Hotspot(ViewNames.R02_Device00_02, S(800, 720, 130, 210)),
        Hotspot(ViewNames.R02_Device00_03, CentreSocket),
        Hotspot(ViewNames.R02_Box01_02, S(180, 510, 720, 640)),
        Hotspot(ViewNames.R02_Box01_03, S(170, 440, 740, 510)),
        Hotspot(ViewNames.R03_StatueStand00_02, S(430, 250, 220, 190)),
        Hotspot(ViewNames.R03_Shelf00_02, S(140, 90, 760, 310)),
        Hotspot(ViewNames.R03_Shelf01_02, S(140, 453, 760, 310)),
        Hotspot(ViewNames.R03_Shelf02_02, S(140, 816, 760, 310)),
        Hotspot(ViewNames.R03_Shelf00_03, CentreSocket),
        Hotspot(ViewNames.R03_Shelf01_03, CentreSocket),
        Hotspot(ViewNames.R03_Shelf02_03, CentreSocket),
        Hotspot(ViewNames.R03_Mirror00_02, S(250, 320, 580, 640)),
        Hotspot(ViewNames.R03_Mirror00_03, S(250, 320, 580, 640)),
        Hotspot(ViewNames.R03_Meteorite00_02, Rock),
        Hotspot(ViewNames.R03_Meteorite00_03, RockClose),
        Hotspot(ViewNames.R04_Gemstone00_02, Rock),
        Hotspot(ViewNames.R04_Gemstone00_03, RockClose),
        Hotspot(ViewNames.R04_RosettaStone00_02, S(140, 490, 800, 680)),
        Hotspot(ViewNames.R04_RosettaStone00_03, S(130, 400, 820, 720)),
        Hotspot(ViewNames.R04_Device01_02, S(780, 830, 150, 150)),
        Hotspot(ViewNames.R04_Device01_03, CentreSocket),
        Hotspot(ViewNames.R04_Chest00_02, S(130, 440, 820, 720)),
        Hotspot(ViewNames.R04_Chest00_03, S(400, 520, 280, 300)),
        Hotspot(ViewNames.R04_MusicalInstruments00_02, S(620, 230, 370, 270)),
        Hotspot(ViewNames.R05_Box02_02, BoxFront),
        Hotspot(ViewNames.R05_Box02_04, S(180, 340, 720, 230)),
        Hotspot(ViewNames.R05_SwordStand00_02, S(230, 600, 620, 260)),
        Hotspot(ViewNames.R05_Crown00_02, S(240, 560, 600, 520)),
        Hotspot(ViewNames.R06_Pot00_02, S(220, 380, 640, 780)),
        Hotspot(ViewNames.R06_Pot00_03, S(300, 340, 480, 170)),

        // Pick-ups, in wiring order, each on the view it lies in. Ring 3 lies on the working caliper,
        // at the centre of the 800 x 800 picture of the item's close-up.
        PickUp(ItemNames.Item_Sword00_00, ViewNames.R00_Armor00_01, S(492, 640, 300, 300)),
        PickUp(ItemNames.Item_Ring00_00, ViewNames.R01_Box00_04, S(450, 550, 180, 180)),
        PickUp(ItemNames.Item_Pencil00_00, ViewNames.R02_Drawer00_02, S(440, 520, 200, 200)),
        PickUp(ItemNames.Item_NosePliers00_00, ViewNames.R02_Device00_04, S(430, 570, 220, 220)),
        PickUp(ItemNames.Item_SharpenedPencil01_00, ViewNames.R02_Ammonite00_01, S(110, 1000, 240, 160)),
        PickUp(ItemNames.Item_Coin01_00, ViewNames.R03_StatueStand00_01, S(665, 330, 140, 140)),
        PickUp(ItemNames.Item_TagKey00_00, ViewNames.R02_Box01_04, S(450, 470, 180, 180)),
        PickUp(ItemNames.Item_SmallKey00_00, ViewNames.R03_Shelf00_04, InOpened),
        PickUp(ItemNames.Item_Ring02_00, ViewNames.R02_Drawer00_06, S(460, 960, 160, 160)),
        PickUp(ItemNames.Item_DigitalCaliper00_00, ViewNames.R03_Shelf01_04, InOpened),
        PickUp(ItemNames.Item_Ring03_00, ItemNames.Item_DigitalCaliper01_00, S(320, 320, 160, 160)),
        PickUp(ItemNames.Item_Coin02_00, ViewNames.R05_SwordStand00_03, S(470, 960, 140, 140)),
        PickUp(ItemNames.Item_Ring04_00, ViewNames.R05_Box02_03, S(450, 590, 180, 180)),
        PickUp(ItemNames.Item_Handle00_00, ViewNames.R03_Shelf02_04, InOpened),
        PickUp(ItemNames.Item_Statue00_00, ViewNames.R04_Device01_04, S(440, 520, 200, 240)),
        PickUp(ItemNames.Item_LastKey00_00, ViewNames.R03_Painting00_03, S(440, 575, 200, 200)),

        // The bonus items' buttons, hidden at start; the bonus stage shows them.
        BonusPickUp(ItemNames.Item_ExtraItem00_00, ViewNames.Room02, FloorItem),
        BonusPickUp(ItemNames.Item_ExtraItem01_00, ViewNames.Room03, FloorItem),
        BonusPickUp(ItemNames.Item_ExtraItem02_00, ViewNames.Room04, FloorItem),
        BonusPickUp(ItemNames.Item_ExtraItem03_00, ViewNames.Room05, FloorItem),
        BonusPickUp(ItemNames.Item_ExtraItem04_00, ViewNames.Room06, FloorItem),

        // Placed items, on the object, in the view whose hotspot took them: the card in the red box's
        // slot, the rubbing on the purple box's front, the pencil in the sharpener, and the sword
        // standing in its stand's socket, shown large.
        Placed(ItemNames.Item_Sword00_00, ViewNames.R05_SwordStand00_01, S(240, 190, 600, 600)),
        Placed(ItemNames.Item_CardKey00_00, ViewNames.R01_Box00_02, S(440, 780, 200, 200)),
        Placed(ItemNames.Item_Ring00_00, ViewNames.R00_Room02Door00_02, ViewCentre),
        Placed(ItemNames.Item_SharpenedPencil00_00, ViewNames.R02_Device00_02, S(240, 375, 600, 600)),
        Placed(ItemNames.Item_Ring01_00, ViewNames.R00_Room03Door00_02, ViewCentre),
        Placed(ItemNames.Item_TagKey00_00, ViewNames.R03_Shelf00_02, ViewCentre),
        Placed(ItemNames.Item_Ring02_00, ViewNames.R01_Room04Door00_02, ViewCentre),
        Placed(ItemNames.Item_TagKey01_00, ViewNames.R03_Shelf01_02, ViewCentre),
        Placed(ItemNames.Item_Ring03_00, ViewNames.R01_Room05Door00_02, ViewCentre),
        Placed(ItemNames.Item_Paper01_00, ViewNames.R05_Box02_01, S(440, 748, 200, 200)),
        Placed(ItemNames.Item_Ring04_00, ViewNames.R01_Room06Door00_02, ViewCentre),
        Placed(ItemNames.Item_TagKey02_00, ViewNames.R03_Shelf02_02, ViewCentre),

        // The "enter" button of each side room lies on its opened door.
        Entry(SideRooms.Entries[0], ViewNames.R00_Room02Door00_04, Doorway),
        Entry(SideRooms.Entries[1], ViewNames.R00_Room03Door00_04, Doorway),
        Entry(SideRooms.Entries[2], ViewNames.R01_Room04Door00_04, Doorway),
        Entry(SideRooms.Entries[3], ViewNames.R01_Room05Door00_04, Doorway),
        Entry(SideRooms.Entries[4], ViewNames.R01_Room06Door00_04, Doorway),

        // Hotspots that lead to no view of their own.
        Action(RoomHotspots.DogHandler, ViewNames.R00_Dog00_01, S(220, 480, 640, 680)),
    ];

    /// <summary>The items that lie in a room with a button to take them, in wiring order.</summary>
    public static readonly IReadOnlyList<PickUp> PickUps = PickUpsOf(LaidOutKind.PickUp);

    /// <summary>The bonus items' buttons.</summary>
    public static readonly IReadOnlyList<PickUp> BonusPickUps = PickUpsOf(LaidOutKind.BonusPickUp);

    /// <summary>The pictures of items after they have been placed.</summary>
    public static readonly IReadOnlyList<string> SetPictures = [.. Rows.Where(r => r.Kind == LaidOutKind.SetPicture).Select(r => r.Node)];

    private static readonly Dictionary<string, LaidOutNode> ByNode = Rows.ToDictionary(r => r.Node);

    /// <summary>The row of a laid-out node, by its name.</summary>
    public static LaidOutNode Row(string node) =>
        ByNode.TryGetValue(node, out var row) ? row : throw new ArgumentException($"{node} is laid out by no row.", nameof(node));

    /// <summary>"Btn_R05_Get_Ring04_00" on a view of room 5, "Btn_Item_Get_Ring03_00" on an item's close-up.</summary>
    public static string PickUpButton(string item, string parent) =>
        "Btn_" + (parent.StartsWith(ItemNames.Prefix, StringComparison.Ordinal) ? "Item" : parent[..3]) + "_Get_" + ItemNames.Thing(item);

    /// <summary>"Btn_Get_ExtraItem00_00".</summary>
    public static string BonusPickUpButton(string item) => "Btn_Get_" + ItemNames.Thing(item);

    /// <summary>"Set_CardKey00_00".</summary>
    public static string SetPicture(string item) => "Set_" + ItemNames.Thing(item);

    /// <summary>
    /// The view or room screen a view's hotspot lies on: the room screen for a wall, otherwise the
    /// nearest earlier view of the same room one depth shallower (the registry lists each object
    /// after its wall, and each close-up after the one it is opened from).
    /// </summary>
    public static string HotspotParent(string view)
    {
        var depth = ViewNames.DepthOf(view);
        var room = ViewNames.RoomOf(view);
        if (depth == 0)
        {
            return ViewNames.RoomScreens[room];
        }
        var index = IndexOf(view);
        for (var i = index - 1; i >= 0; i--)
        {
            var candidate = ViewNames.Registry[i];
            if (ViewNames.RoomOf(candidate) == room && ViewNames.DepthOf(candidate) == depth - 1)
            {
                return candidate;
            }
        }
        throw new InvalidOperationException($"{view} has no view to lie on.");
    }

    private static int IndexOf(string view)
    {
        for (var i = 0; i < ViewNames.Registry.Count; i++)
        {
            if (ViewNames.Registry[i] == view)
            {
                return i;
            }
        }
        throw new ArgumentException($"{view} is no view of the registry.", nameof(view));
    }

    private static Spot S(float left, float top, float width, float height) => new(left, top, width, height);

    private static LaidOutNode Hotspot(string view, Spot spot) => new(ViewNames.HotspotButton(view), HotspotParent(view), spot, LaidOutKind.Hotspot, View: view);

    private static LaidOutNode PickUp(string item, string parent, Spot spot) => new(PickUpButton(item, parent), parent, spot, LaidOutKind.PickUp, item);

    private static LaidOutNode BonusPickUp(string item, string parent, Spot spot) => new(BonusPickUpButton(item), parent, spot, LaidOutKind.BonusPickUp, item);

    private static LaidOutNode Placed(string item, string parent, Spot spot) => new(SetPicture(item), parent, spot, LaidOutKind.SetPicture, item);

    private static LaidOutNode Entry(SideRoomEntry entry, string parent, Spot spot) => new(entry.Handler, parent, spot, LaidOutKind.Entry);

    private static LaidOutNode Action(string handler, string parent, Spot spot) =>
        new(ViewNames.HotspotButtonPrefix + handler[ViewNames.HotspotHandlerPrefix.Length..], parent, spot, LaidOutKind.Action, Handler: handler);

    private static List<PickUp> PickUpsOf(LaidOutKind kind) => [.. Rows.Where(r => r.Kind == kind).Select(r => new PickUp(r.Node, r.Item!))];
}
