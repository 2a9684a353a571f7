using System.Globalization;
using System.Numerics;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Scenes;

/// <summary>
/// Writes the game scene's file from the game's own tables, so that its 126 views and their buttons
/// cannot drift from the view registry and the hotspot wiring. Views draw in order of depth, so a
/// deeper close-up lies above the one it was opened from; every button lies on the view or room
/// screen it is tapped on, over the object it stands for (<see cref="LaidOutNodes"/>), clear of the turn,
/// back and camera buttons.
/// </summary>
public static class RX00_GameSceneLayout
{
    public const float ViewWidth = ViewNames.ViewWidth;
    public const float ViewHeight = ViewNames.ViewHeight;

    private const float CanvasHeight = 1920f;
    private const float BarHeight = (CanvasHeight - ViewHeight) / 2f;
    private const float CellSize = 220f;
    private static readonly float[] CellY = [405f, 135f, -135f, -405f];

    private static Spot S(float left, float top, float width, float height) => new(left, top, width, height);

    /// <summary>The y of the pyramid's lights on its lit face, a row across the lower face.</summary>
    private const float PyramidLightY = -200f;

    /// <summary>The replay button under the lights, clear of the back button below it.</summary>
    private const float PyramidReplayY = -420f;
    private const float ReplaySize = 160f;

    /// <summary>The pyramid's lights lie on its lit face.</summary>
    public const string PyramidLightsView = ViewNames.R01_Pyramid00_02;

    public static string Json()
    {
        // The buttons each view, room screen or close-up holds, in drawing order: the hotspots in
        // registry order, then the pick-ups, the acting hotspots and the side rooms' entries.
        var children = new Dictionary<string, List<SceneFileNode>>();
        void Place(LaidOutNode row, SceneFileNode node)
        {
            if (!children.TryGetValue(row.Parent, out var list))
            {
                children[row.Parent] = list = [];
            }
            list.Add(node);
        }
        foreach (var view in ViewNames.WithHotspot)
        {
            Place(LaidOutNodes.Row(ViewNames.HotspotButton(view)), Hotspot(ViewNames.HotspotButton(view)));
        }
        foreach (var row in LaidOutNodes.Rows.Where(r => r.Kind == LaidOutKind.PickUp).Concat(LaidOutNodes.Rows.Where(r => r.Kind == LaidOutKind.BonusPickUp)))
        {
            Place(row, PickUpButton(row));
        }
        foreach (var row in LaidOutNodes.Rows.Where(r => r.Kind == LaidOutKind.Action))
        {
            Place(row, Button(row.Node, row.Handler, CellSize, CellSize, HitArea));
        }
        foreach (var row in LaidOutNodes.Rows.Where(r => r.Kind == LaidOutKind.Entry))
        {
            Place(row, Button(row.Node, row.Node, CellSize, CellSize, HitArea));
        }

        var nodes = new List<SceneFileNode>
        {
            Controller("GameObject", new ControllerSettings(nameof(RX00_GameObject))
                .Set(nameof(RX00_GameObject.RoomBackGroundPanel), Enumerable.Range(0, 7).Select(BackPanel))
                .Set(nameof(RX00_GameObject.Anime_Light00), Enumerable.Range(0, 4).Select(Light))
                .Set(nameof(RX00_GameObject.Box01Array), Entries(nameof(RX00_GameObject.Box01Array), SlideBoxSlots))
                .Set(nameof(RX00_GameObject.upTarPosObj00), nameof(RX00_GameObject.upTarPosObj00))
                .Set(nameof(RX00_GameObject.NumText), nameof(RX00_GameObject.NumText))),
            Controller("SoundManager", new ControllerSettings(nameof(RX00_SoundManager))
                .Set(nameof(RX00_SoundManager.slider), nameof(RX00_SoundManager.slider))
                .Set(nameof(RX00_SoundManager.BgmSlider), nameof(RX00_SoundManager.BgmSlider))),
            Controller(nameof(RX00_GameObject.ItemManager), InventorySettings()),
            Node("Main Camera", 0, 0, 0, 0, new CameraSettings { Size = CanvasHeight / 2f, Main = true }),
        };
        nodes.AddRange(AdNodes.GameScene());
        nodes.Add(CameraMenuLayout.Controller());
        for (var room = 0; room < ViewNames.RoomScreens.Count; room++)
        {
            var name = ViewNames.RoomScreens[room];
            nodes.Add(Panel(name, PictureTable.RoomPicture(room), shown: room <= 1, [.. StatePictures(name), .. Laid(name, children)]));
        }
        for (var room = 0; room < ViewNames.RoomScreens.Count; room++)
        {
            var panel = Picture(BackPanel(room), null, ViewWidth, ViewHeight, "#000000B0", raycast: true);
            panel.Active = false;
            nodes.Add(panel);
        }
        foreach (var view in ViewNames.Registry.OrderBy(ViewNames.DepthOf))
        {
            var laid = StatePictures(view);
            laid.AddRange(Laid(view, children));
            foreach (var row in LaidOutNodes.Rows.Where(r => r.Kind == LaidOutKind.SetPicture && r.Parent == view))
            {
                var (x, y) = row.Rect.Centre(ViewWidth, ViewHeight);
                laid.Add(Picture(row.Node, row.Node, row.Rect.Width, row.Rect.Height, x: x, y: y));
            }
            laid.AddRange(LockParts(view));
            laid.AddRange(NativePanelLayout.PanelsOn(view));
            if (view == RegisterView)
            {
                laid.AddRange(RegisterParts());
            }
            if (view == SlideBoxView)
            {
                laid.AddRange(SlideBoxParts());
            }
            if (view == PyramidLightsView)
            {
                for (var i = 0; i < 4; i++)
                {
                    // Dark until the light show fades them up.
                    var light = Picture(Light(i), PictureTable.Anime_Light00[i], 120, 120, x: -240 + (i * 160), y: PyramidLightY);
                    light.Components.Add(FadeGroupSettings.Shown(false));
                    laid.Add(light);
                }
                laid.Add(Button(Pyramid.ReplayButton, Pyramid.ReplayButton, ReplaySize, ReplaySize, "#FFFFFF", x: 0, y: PyramidReplayY));
            }
            nodes.Add(Panel(view, view, shown: false, laid));
        }
        nodes.Add(LockGlow());
        nodes.Add(ItemBackPanel());
        nodes.Add(ItemPanel(children));
        nodes.Add(MoviePanel());
        nodes.Add(NothingHappensLine());
        nodes.Add(NavButton(nameof(RX00_GameObject.turnLBtn), nameof(RX00_GameObject.img_turnLBtn), nameof(RX00_GameObject.turnL), -480, 0));
        nodes.Add(NavButton(nameof(RX00_GameObject.turnRBtn), nameof(RX00_GameObject.img_turnRBtn), nameof(RX00_GameObject.turnR), 480, 0));
        nodes.Add(NavButton(nameof(RX00_GameObject.zoomDBtn), nameof(RX00_GameObject.img_zoomDBtn), nameof(RX00_GameObject.zoomDown), 0, BackButtonY));
        nodes.Add(Bar(nameof(RX00_GameObject.HeaderPanel), (ViewHeight + BarHeight) / 2f, HeaderRailHeight, -1f,
        [
            Button(nameof(RX00_GameObject.MenuBtn), nameof(RX00_GameObject.menuOpen), HeaderIconSize, HeaderIconSize, "#FFFFFF", x: -430, y: HeaderIconY),
            HeaderShutter(),
            CameraMenuLayout.CameraButton(ShutterX, HeaderIconY, HeaderIconSize),
            Button(nameof(RX00_GameObject.CameraMenuBtn), nameof(RX00_GameObject.CameramenuOpen), HeaderIconSize, HeaderIconSize, "#FFFFFF", x: 430, y: HeaderIconY),
        ]));
        nodes.Add(Bar(nameof(RX00_GameObject.FooterPanel), -(ViewHeight + BarHeight) / 2f, BarHeight - BannerHeight, 1f, [.. ItemSlots()]));
        nodes.Add(CameraMenuLayout.FlyingPicture());
        nodes.Add(GotItemFlyer());
        nodes.Add(GotItemCard());
        nodes.Add(NativePanelLayout.Manager());
        nodes.Add(MenuCanvas());
        nodes.Add(CameraMenuCanvas());
        var fade = Picture(nameof(RX00_GameObject.fadeCanvas), null, ViewWidth, CanvasHeight, "#00000000");
        fade.Active = false;
        nodes.Add(fade);
        return SceneFileWriter.Write(nodes);
    }

    // Lock faces. Their parts sit in the rows of the view's cell grid (y 405, 135, -135, -405),
    // spaced 210 apart when a row holds four or fewer (so the outer ones keep clear of the turn
    // buttons), 110 apart when more, centred on the view: markers in the top row, dials, keys and the
    // first row of tiles in the second, the second row of tiles in the third, the enter button in the bottom one. A dial's or
    // tile's picture lies inside its button, so a picture resized to its own size keeps the button's
    // tap area.
    private const float CellPitch = 210f;
    private const float HalfCellPitch = 110f;
    private const float TileColumns = 3;

    // Dials sit a little above the second row, so that a row of nine keeps clear of the turn buttons.
    private const float DialY = 165f;

    /// <summary>The x of entry i of a centred row of n parts.</summary>
    public static float RowX(int i, int n) => (i - ((n - 1) / 2f)) * (n <= 4 ? CellPitch : HalfCellPitch);

    private static float PartWidth(int n) => (n <= 4 ? CellPitch : HalfCellPitch) - 20f;

    private static IEnumerable<SceneFileNode> LockParts(string view)
    {
        foreach (var rule in CodeLocks.Rows.Where(r => r.Face == view))
        {
            var n = rule.Length;
            switch (rule.Family)
            {
                case LockFamily.Dial:
                    for (var i = 0; i < n; i++)
                    {
                        var dial = ArgButton(rule.Button(i), rule.TapHandler, HandlerArgument.Of(i), PartWidth(n), 180, RowX(i, n), DialY);
                        dial.Children = [Picture(rule.Image(i), null, PartWidth(n), 180)];
                        yield return dial;
                    }
                    break;
                case LockFamily.TapSequence:
                    for (var k = 0; k < n; k++)
                    {
                        var marker = Picture(rule.Image(k), CodeLocks.MarkerPicture, 90, 90, x: RowX(k, n), y: CellY[0]);
                        marker.Active = false;
                        yield return marker;
                    }
                    for (var key = 0; key < rule.Values; key++)
                    {
                        yield return ArgButton(rule.Button(key), rule.TapHandler, HandlerArgument.Of(key), 200, 200, RowX(key, rule.Values), CellY[1]);
                    }
                    break;
                case LockFamily.Rotating:
                    for (var i = 0; i < n; i++)
                    {
                        var column = (int)(i % TileColumns);
                        var row = (int)(i / TileColumns);
                        var tile = ArgButton(rule.Button(i), rule.TapHandler, HandlerArgument.Of(i), 200, 200, RowX(column, (int)TileColumns), CellY[1 + row]);
                        tile.Children = [Picture(rule.Image(i), CodeLocks.TilePicture, 180, 180)];
                        yield return tile;
                    }
                    break;
            }
            yield return Button(rule.EnterHandler, rule.EnterHandler, 300, 160, HitArea, y: CellY[3]);
        }
    }

    /// <summary>The slide box's face: four slots in the third row, the lift marker in the second, enter in the bottom one.</summary>
    public const string SlideBoxView = ViewNames.R02_Box01_03;

    private const int SlideBoxSlots = 4;

    // Each slot's button lies under the tile that starts in it; the tiles take no taps, so a tap on
    // a tile, lifted or not, reaches the slot beneath.
    private static IEnumerable<SceneFileNode> SlideBoxParts()
    {
        for (var i = 0; i < SlideBoxSlots; i++)
        {
            yield return ArgButton(Entry(nameof(RX00_GameObject.Btn_R02_Box01Replace), i), nameof(RX00_GameObject.Btn_R02_Box01Replace), HandlerArgument.Of(i),
                200, 260, RowX(i, SlideBoxSlots), CellY[2]);
        }
        for (var i = 0; i < SlideBoxSlots; i++)
        {
            yield return Picture(Entry(nameof(RX00_GameObject.Box01Array), i), PictureTable.Box01Tile(i), 180, 240, x: RowX(i, SlideBoxSlots), y: CellY[2]);
        }
        yield return Node(nameof(RX00_GameObject.upTarPosObj00), 0, CellY[1], 10, 10);
        yield return Button(nameof(RX00_GameObject.Btn_R02_EnterBox01), nameof(RX00_GameObject.Btn_R02_EnterBox01), 300, 160, HitArea, y: CellY[3]);
    }

    /// <summary>The register's face: the display in the top row, keys 0 to 4 and 5 to 9 in the two rows below it, enter in the bottom one.</summary>
    public const string RegisterView = ViewNames.R01_Room05Door00_03;

    private const int RegisterKeysPerRow = 5;

    private static IEnumerable<SceneFileNode> RegisterParts()
    {
        yield return Node(nameof(RX00_GameObject.NumText), 0, CellY[0], 600, 140,
            new TextSettings { Text = RX00_GameObject.RegisterStart, Color = Color.Hex("#FFFFFF"), FontSize = 96, Alignment = TextAlignment.MiddleCenter });
        for (var d = 0; d < 10; d++)
        {
            var digit = d.ToString(CultureInfo.InvariantCulture);
            yield return ArgButton(nameof(RX00_GameObject.Btn_R01_RegisterNum00Num) + "_" + digit, nameof(RX00_GameObject.Btn_R01_RegisterNum00Num), HandlerArgument.Of(digit),
                PartWidth(RegisterKeysPerRow), 180, RowX(d % RegisterKeysPerRow, RegisterKeysPerRow), CellY[1 + (d / RegisterKeysPerRow)]);
        }
        yield return Button(nameof(RX00_GameObject.Btn_R01_EnterRegister), nameof(RX00_GameObject.Btn_R01_EnterRegister), 300, 160, HitArea, y: CellY[3]);
    }

    /// <summary>A button that passes its index (or digit) to its handler.</summary>
    private static SceneFileNode ArgButton(string name, string handler, HandlerArgument arg, float width, float height, float x, float y)
    {
        var button = Button(name, null, width, height, HitArea, x, y);
        button.Button!.OnTap.Add(new SceneFileBinding(handler, arg));
        return button;
    }

    /// <summary>The x of each inventory slot along the footer, slot 0 on the left.</summary>
    public static readonly IReadOnlyList<float> ItemSlotX = [-400f, -200f, 0f, 200f, 400f];

    // The banners cover the outer part of each bar, so the bar's buttons sit in the part next to the view.
    private const float BannerHeight = 170f;
    private const float BarButtonSize = BarHeight - BannerHeight - 11f;
    private const float BarButtonOffset = BannerHeight / 2f;

    // The header's icons are smaller than the item slots, on a rail thinner than the footer's, so the
    // header reads as a slim strip under the banner; the icons keep the height the buttons had, which
    // lies on the rail.
    private const float HeaderIconSize = 84f;
    private const float HeaderRailHeight = 100f;
    private const float HeaderIconY = -BarButtonOffset;
    private const float BarLine = 4f;
    // The window's letterbox grey, so where no banner covers a bar it runs on into the screen's edge.
    private const string BarEdge = "#1C1C1E";
    private const string BarRail = "#1E2230";
    private const float ItemSlotSize = BarButtonSize;
    private const float CloseUpSize = 800f;

    // The caption sits in the gap between the card and the back button, so the button covers no word of it.
    private const float BackButtonY = -600f;
    private const float NavButtonSize = 120f;
    private const float CaptionHeight = 100f;
    private const float CaptionY = (-(CloseUpSize / 2f) + (BackButtonY + (NavButtonSize / 2f))) / 2f;

    // A tap target drawn by nothing: the picture under it shows the object.
    private const string HitArea = "#FFFFFF00";

    /// <summary>Entry i of an array field's nodes: the field name + "_" + i.</summary>
    public static string Entry(string field, int i) => field + "_" + i.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<string> Entries(string field, int count) => Enumerable.Range(0, count).Select(i => Entry(field, i));

    private static readonly string[] NativePanels =
    [
        nameof(RX00_GameObject.NativePanel00), nameof(RX00_GameObject.NativePanel01), nameof(RX00_GameObject.NativePanel02),
        nameof(RX00_GameObject.NativePanel03), nameof(RX00_GameObject.NativePanel04),
    ];

    private static ControllerSettings InventorySettings()
    {
        var settings = new ControllerSettings(nameof(RX00_ItemManager))
            .Set(nameof(RX00_ItemManager.ItemPanel), nameof(RX00_ItemManager.ItemPanel))
            .Set(nameof(RX00_ItemManager.ItemBackPanel), nameof(RX00_ItemManager.ItemBackPanel))
            .Set(nameof(RX00_ItemManager.ItemImagePanel), nameof(RX00_ItemManager.ItemImagePanel))
            .Set(nameof(RX00_ItemManager.ItemListButton), Entries(nameof(RX00_ItemManager.ItemListButton), RX00_ItemManager.SlotCount))
            .Set(nameof(RX00_ItemManager.ItemListBackPanel), Entries(nameof(RX00_ItemManager.ItemListBackPanel), RX00_ItemManager.SlotCount))
            .Set(nameof(RX00_ItemManager.ItemListFrameBackPanel), Entries(nameof(RX00_ItemManager.ItemListFrameBackPanel), RX00_ItemManager.SlotCount))
            .Set(nameof(RX00_ItemManager.GameObj), "GameObject")
            .Set(nameof(RX00_ItemManager.TextBox), nameof(RX00_ItemManager.TextBox))
            .Set(nameof(RX00_ItemManager.Text), nameof(RX00_ItemManager.Text));
        foreach (var panel in NativePanels)
        {
            settings.Set(panel, panel);
        }
        return settings;
    }

    // Each slot: its tile, its button over it, and the selection frame around both.
    private static IEnumerable<SceneFileNode> ItemSlots()
    {
        for (var i = 0; i < RX00_ItemManager.SlotCount; i++)
        {
            var x = ItemSlotX[i];
            var tile = Picture(Entry(nameof(RX00_ItemManager.ItemListBackPanel), i), null, ItemSlotSize + 8, ItemSlotSize + 8, "#FFFFFF66", x: x, y: BarButtonOffset);
            tile.Active = false;
            yield return tile;
            var button = Button(Entry(nameof(RX00_ItemManager.ItemListButton), i), "pushItemBtn0" + i.ToString(CultureInfo.InvariantCulture), ItemSlotSize, ItemSlotSize, "#FFFFFF99", x: x, y: BarButtonOffset);
            button.Active = false;
            yield return button;
            var frame = Picture(Entry(nameof(RX00_ItemManager.ItemListFrameBackPanel), i), null, ItemSlotSize + 10, ItemSlotSize + 10, "#FFD70080", x: x, y: BarButtonOffset);
            frame.Active = false;
            yield return frame;
        }
    }

    // The header's shutter: its picture, and over it the camera's button that takes the photo. The camera
    // shows both only where a photo can be taken; the menu button beside them shows the album.
    private const float ShutterX = 220f;

    private static SceneFileNode HeaderShutter()
    {
        var shutter = Picture(nameof(RX00_GameObject.HintCameraBtn), null, HeaderIconSize, HeaderIconSize, x: ShutterX, y: HeaderIconY);
        shutter.Active = false;
        return shutter;
    }

    // The light of an opening lock over the whole view, faded in and out by the game; it takes no taps.
    private static SceneFileNode LockGlow()
    {
        var glow = Picture(ActionFeedback.LockGlow, null, ViewWidth, ViewHeight, "#FFFFFF00");
        glow.Active = false;
        return glow;
    }

    // The copy of a taken item's picture that flies into its slot, drawn over the bars.
    private static SceneFileNode GotItemFlyer()
    {
        var flyer = Picture(ActionFeedback.GotItemFlyer, null, ItemSlotSize, ItemSlotSize);
        flyer.Active = false;
        return flyer;
    }

    /// <summary>Where the card that names a taken item shows: at the top of the view, above an item's close-up, which a cutscene may open with it.</summary>
    public const float GotItemCardY = (ViewHeight / 2f) - 10f - (GotItemCardHeight / 2f);

    private const float GotItemCardHeight = 220f;

    // The card naming a taken item: its picture on the left, the heading and the name beside it. It
    // takes no taps, so the player can go on at once.
    private static SceneFileNode GotItemCard()
    {
        const float width = 820f;
        const float height = GotItemCardHeight;
        var look = OverlayLook.Card();
        look.RaycastTarget = false;
        var card = Node(ActionFeedback.GotItemCard, 0, GotItemCardY, width, height, look, FadeGroupSettings.Shown(false));
        var heading = LabelText.Of(ActionFeedback.GotItemHeading).Apply(Node("GotItemCardHeading", 100, 44, 540, 70,
            new TextSettings { Text = LabelText.Of(ActionFeedback.GotItemHeading).Literal, Color = Color.Hex("#C9A45C"), FontSize = 44, Alignment = TextAlignment.MiddleLeft }));
        var name = Node(ActionFeedback.GotItemCardName, 100, -30, 540, 90,
            new TextSettings { Text = "", Color = Color.Hex(OverlayLook.Ink), FontSize = 46, Alignment = TextAlignment.MiddleLeft });
        card.Children = [Picture(ActionFeedback.GotItemCardPicture, null, 180, 180, x: -290), heading, name];
        card.Active = false;
        return card;
    }

    // A tap around the item's card closes the close-up, as its back button does.
    private static SceneFileNode ItemBackPanel()
    {
        var panel = Node(nameof(RX00_ItemManager.ItemBackPanel), 0, 0, ViewWidth, ViewHeight, new ImageSettings { Color = Color.Hex("#000000C0") },
            new ButtonSettings { OnTap = { CloseCloseUp } });
        panel.Active = false;
        return panel;
    }

    private static readonly SceneFileBinding CloseCloseUp = new(nameof(RX00_ItemManager.pushCloseBtn), HandlerArgument.None, nameof(RX00_GameObject.ItemManager));

    // The close-up: one object per item, named as the item; those with a tap of their own call it.
    private static SceneFileNode ItemPanel(Dictionary<string, List<SceneFileNode>> onCloseUps)
    {
        // Clear, so the rounded corners of the item's card show the dimmed room; it still takes the taps around the card.
        var children = new List<SceneFileNode> { Picture(nameof(RX00_ItemManager.ItemImagePanel), null, CloseUpSize, CloseUpSize, HitArea, raycast: true) };
        foreach (var item in ItemNames.All)
        {
            var closeUp = Button(item, ItemChain.CloseUpHandlerOf(item), CloseUpSize, CloseUpSize, "#FFFFFF");
            // A card that does nothing with a tap closes on one, like the dimmed room around it.
            if (ItemChain.CloseUpHandlerOf(item) is null)
            {
                closeUp.Button!.OnTap.Add(CloseCloseUp);
            }
            closeUp.Image!.Sprite = item;
            closeUp.Active = false;
            if (onCloseUps.ContainsKey(item))
            {
                closeUp.Children = Laid(item, onCloseUps);
            }
            if (TurnOver.Items.Contains(item))
            {
                // In the card's top right corner; it takes no tap, so a tap there still turns the item.
                (closeUp.Children ??= []).Add(Picture(TurnOver.Mark(item), TurnOver.MarkPicture, 120, 120, x: 320, y: 320));
            }
            children.Add(closeUp);
        }
        // Above the card, clear of the header; the inventory shows it the first time a turning close-up opens.
        var tipText = LabelText.Of(TurnOver.TipLabel).Apply(Node(TurnOver.Tip + "Text", 60, 0, 800, 130,
            new TextSettings { Text = "", Color = Color.Hex("#FFFFFF"), FontSize = 44, Alignment = TextAlignment.MiddleCenter }));
        var tip = Picture(TurnOver.Tip, null, 1000, 150, "#2B2622EE", y: 538);
        tip.Children = [Picture(TurnOver.Tip + "Mark", TurnOver.MarkPicture, 110, 110, x: -430), tipText];
        tip.Active = false;
        children.Add(tip);
        var caption = Node(nameof(RX00_ItemManager.Text), 0, 0, 860, CaptionHeight, new TextSettings { Text = "", Color = Color.Hex("#FFFFFF"), FontSize = 48 });
        var box = Picture(nameof(RX00_ItemManager.TextBox), null, 900, CaptionHeight, "#000000A0", y: CaptionY);
        box.Children = [caption];
        box.Active = false;
        children.Add(box);
        var panel = Node(nameof(RX00_ItemManager.ItemPanel), 0, 0, ViewWidth, ViewHeight);
        panel.Children = children;
        panel.Active = false;
        return panel;
    }

    // Each open or solved object's picture over its wall and room screen, under their buttons, later ones above earlier.
    private static List<SceneFileNode> StatePictures(string parent)
    {
        var laid = new List<SceneFileNode>();
        foreach (var state in RestoreTable.StatePictures)
        {
            var (name, spot) = state.Wall == parent ? (state.WallPicture, state.OnWall)
                : state.RoomScreen == parent ? (state.RoomPicture, state.OnRoomScreen) : (null, default);
            if (name is null)
            {
                continue;
            }
            var (x, y) = spot.Centre(ViewWidth, ViewHeight);
            var picture = Picture(name, name, spot.Width, spot.Height, x: x, y: y);
            picture.Active = false;
            laid.Add(picture);
        }
        return laid;
    }

    private static string BackPanel(int room) => nameof(RX00_GameObject.RoomBackGroundPanel) + "_" + room.ToString(CultureInfo.InvariantCulture);

    private static string Light(int i) => nameof(RX00_GameObject.Anime_Light00) + "_" + i.ToString(CultureInfo.InvariantCulture);

    // The buttons lying on one view, room screen or item close-up, each on its spot; a pick-up's
    // picture takes its button's size.
    private static List<SceneFileNode> Laid(string parent, Dictionary<string, List<SceneFileNode>> children)
    {
        var laid = new List<SceneFileNode>();
        if (!children.TryGetValue(parent, out var list))
        {
            return laid;
        }
        var closeUp = ItemNames.All.Contains(parent);
        foreach (var node in list)
        {
            var spot = LaidOutNodes.Row(node.Name).Rect;
            var (x, y) = closeUp ? spot.Centre(CloseUpSize, CloseUpSize) : spot.Centre(ViewWidth, ViewHeight);
            node.Rect = new SceneFileRect(new Vector2(x, y), new Vector2(spot.Width, spot.Height));
            foreach (var picture in node.Children ?? [])
            {
                picture.Rect = picture.Rect! with { Size = new Vector2(spot.Width, spot.Height) };
            }
            laid.Add(node);
        }
        return laid;
    }

    private static SceneFileNode Hotspot(string name) => Button(name, null, CellSize, CellSize, HitArea);

    private static SceneFileNode PickUpButton(LaidOutNode row)
    {
        var button = Button(row.Node, null, 160, 160, HitArea);
        button.Children = [Picture(ItemNames.LyingPicture(row.Item!), ItemNames.LyingPictureSprite(row.Item!), 160, 160, raycast: true)];
        return button;
    }

    private static SceneFileNode NavButton(string name, string picture, string handler, float x, float y)
    {
        var button = Button(name, handler, NavButtonSize, NavButtonSize, HitArea, x, y);
        var image = Picture(picture, null, 340, 340);
        image.Scale = new Vector3(0.35f, 0.35f, 0f);
        button.Children = [image];
        return button;
    }

    private static SceneFileNode Panel(string name, string picture, bool shown, List<SceneFileNode> children)
    {
        var panel = Picture(name, picture, ViewWidth, ViewHeight, raycast: true);
        panel.Components.Add(FadeGroupSettings.Shown(shown));
        panel.Children = children;
        return panel;
    }

    private static SceneFileNode MoviePanel()
    {
        var frames = MovieFrames.All.Select(f => Panel(f, f, shown: false, f == HandleTurnFrame ? [HandleTurning()] : [])).ToList();
        var panel = Picture(MovieFrames.Movie_Panel, null, ViewWidth, CanvasHeight, "#000000", raycast: true);
        panel.Children = frames;
        return panel;
    }

    /// <summary>The frame the crank turns on: it lies on that frame alone, so no other cutscene shows it.</summary>
    public const string HandleTurnFrame = "Movie_Handle00_01";

    // The crank's hub on the device's socket, in the frame picture's pixels: the last frame draws the turned crank there too.
    private static readonly Spot HandleHub = S(852 - 120, 904 - 120, 240, 240);

    private static SceneFileNode HandleTurning()
    {
        var (x, y) = HandleHub.Centre(ViewWidth, ViewHeight);
        return Picture(MovieFrames.Anime_Handle00_00, MovieFrames.Anime_Handle00_00, HandleHub.Width, HandleHub.Height, x: x, y: y);
    }

    // A bar is the screen's dark edge (the banner covers its outer part) with a slim rail against the
    // view that carries its buttons and a brass line where the view begins; side is +1 when the view
    // lies above the bar (the footer), -1 when below (the header).
    private static SceneFileNode Bar(string name, float y, float railHeight, float side, SceneFileNode[] children)
    {
        var bar = Picture(name, null, ViewWidth, BarHeight, BarEdge, raycast: true, y: y);
        var railY = side * ((BarHeight - railHeight) / 2f);
        var edgeY = side * ((BarHeight / 2f) - (BarLine / 2f));
        bar.Children = [
            Picture(name + "Rail", null, ViewWidth, railHeight, BarRail, y: railY),
            Picture(name + "Line", null, ViewWidth, BarLine, OverlayLook.Brass, y: edgeY),
            .. children];
        return bar;
    }

    private static SceneFileNode MenuCanvas()
    {
        var canvas = Picture(nameof(RX00_GameObject.MenuCanvas), null, ViewWidth, CanvasHeight, OverlayLook.Backdrop, raycast: true);
        canvas.Components.Add(FadeGroupSettings.Shown(false));
        canvas.Children = [
            CloseIcon(nameof(RX00_GameObject.menuClose), nameof(RX00_GameObject.menuClose)),
            Captioned(Plate(nameof(RX00_GameObject.goTitleBtn), nameof(RX00_GameObject.goTitleBtn), 400, 140, y: -700), LabelText.Of("common.title"))
        ];
        foreach (var node in MenuObjectNodes.BelowBoard("GameObject", nameof(RX00_GameObject.MenuCanvas))
            .Concat(MenuNodes.HintBoard())
            .Concat(MenuObjectNodes.AboveBoard()))
        {
            canvas.Children!.Add(node);
        }
        return canvas;
    }

    private static SceneFileNode CameraMenuCanvas()
    {
        var canvas = Picture(nameof(RX00_GameObject.CameraMenuCanvas), null, ViewWidth, CanvasHeight, OverlayLook.Backdrop, raycast: true);
        canvas.Active = false;
        // The album is the camera's; its close button and the loading panel that covers it come last.
        var children = new List<SceneFileNode>(CameraMenuLayout.MenuChildren());
        children.Insert(children.Count - 1, CloseIcon(nameof(RX00_GameObject.CameraMenuClose), nameof(RX00_GameObject.CameraMenuClose)));
        canvas.Children = children;
        return canvas;
    }

    private static SceneFileNode Captioned(SceneFileNode button, LabelText caption)
    {
        var size = button.Rect!.Size!.Value;
        button.Children = [caption.Apply(Node(button.Name + "Text", 0, 0, size.X, size.Y,
            new TextSettings { Text = caption.Literal, Color = Color.Hex("#FFFFFF"), FontSize = 56, Alignment = TextAlignment.MiddleCenter }))];
        return button;
    }

    private static SceneFileNode Controller(string name, ControllerSettings settings) => Node(name, 0, 0, 0, 0, settings);

    // The overlays' close: the same icon in the top right corner of each.
    private static SceneFileNode CloseIcon(string name, string handler) =>
        Node(name, 420, 800, 150, 150, OverlayLook.CloseIcon(), new ButtonSettings { OnTap = { handler } });

    private static SceneFileNode Plate(string name, string handler, float width, float height, float x = 0, float y = 0) =>
        Node(name, x, y, width, height, OverlayLook.Plate(), new ButtonSettings { OnTap = { handler } });

    private static SceneFileNode Button(string name, string? handler, float width, float height, string color = "#FFFFFF40", float x = 0, float y = 0)
    {
        var button = new ButtonSettings();
        if (handler is not null)
        {
            button.OnTap.Add(handler);
        }
        return Node(name, x, y, width, height, new ImageSettings { Color = Color.Hex(color) }, button);
    }

    // Near the top of the view, clear of the back button and the item's caption; it takes no taps.
    private static SceneFileNode NothingHappensLine()
    {
        var text = LabelText.Of(NothingHappens.LabelKey);
        var line = Picture(NothingHappens.LineNode, null, 640, 100, "#000000B0", y: (ViewHeight / 2f) - 130f);
        line.Components.Add(new FadeGroupSettings { Alpha = 0f, Interactable = false, BlocksInput = false });
        line.Children = [text.Apply(Node(NothingHappens.LineNode + "Text", 0, 0, 620, 90,
            new TextSettings { Text = text.Literal, Color = Color.Hex("#FFFFFF"), FontSize = 44, Alignment = TextAlignment.MiddleCenter }))];
        return line;
    }

    private static SceneFileNode Picture(string name, string? sprite, float width, float height, string? color = null, bool raycast = false, float x = 0, float y = 0) =>
        Node(name, x, y, width, height, new ImageSettings { RaycastTarget = raycast, Sprite = sprite, Color = color is null ? null : Color.Hex(color) });

    private static SceneFileNode Node(string name, float x, float y, float width, float height, params SceneFileComponent[] components) =>
        SceneFileNode.At(name, x, y, width, height, components);
}
