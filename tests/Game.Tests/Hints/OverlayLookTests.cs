/*
 * Checks how panels, dialogs and their buttons look, so that text stays readable and the room does
 * not show through. The first tests build the live game scene and read images and world bounds
 * from its nodes. The later ones parse the JSON scene files directly and walk their node trees,
 * which shows the dialogs as they are stored, with no scene running. SceneNodes, Component and
 * Rect serve those file checks: they flatten the tree, find a component by kind and turn a stored
 * rect into edges that can be compared.
 */
using System.Text.Json.Nodes;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Hints;

public class OverlayLookTests
{
    // Every overlay screen and dialog of the game scene, as the player meets it.
    public static TheoryData<string> Overlays => new()
    {
        nameof(RX00_GameObject.MenuCanvas), nameof(RX00_GameObject.CameraMenuCanvas), MenuNodes.HintImagePanel,
        nameof(RX00_HintImageManger.HintImageCSVBackPanel), nameof(RX00_HintImageManger.animatedPanel), nameof(RX00_HintImageManger.HintImageInterneNG),
        nameof(RX00_HintImageManger.HintImageBonusBackPanel), nameof(RX00_MenuObject.HintConfirm), nameof(RX00_MenuObject.hintCanvas),
        nameof(RX00_MenuObject.volumeCanvas), nameof(RX00_MenuObject.CoinConfirmPanel), nameof(RX00_MenuObject.CoinOrAdsPanel), nameof(RX00_MenuObject.CoinUsedPanel),
        nameof(RX00_HintCameraObject.RewardPanel), CameraMenuLayout.InternetNGNode, nameof(RX00_HintCameraObject.NoImagePanel),
    };

    /// <summary>
    /// The overlays are read without being opened, since their image settings can be checked while
    /// they are closed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlays))]
    public void Every_overlay_is_opaque_and_its_picture_is_there_to_draw(string name)
    {
        var scene = GameSceneHost.Ready();
        var image = scene.Host.Node(name).Image!;

        Assert.Equal(1f, image.Color.A);
        // A named picture that is not found draws nothing at all, which would leave the room showing through.
        Assert.True(image.SpriteName is null || image.Sprite is not null, $"{name} names {image.SpriteName}, which is not there");
        // The image has to take taps itself, or a tap on the overlay could reach what lies beneath
        // it.
        Assert.True(image.RaycastTarget);
    }

    [Theory]
    [InlineData(nameof(RX00_GameObject.menuClose))]
    [InlineData(nameof(RX00_GameObject.CameraMenuClose))]
    public void The_overlays_close_with_an_icon_not_a_letter(string close)
    {
        var scene = GameSceneHost.Ready();
        var node = scene.Host.Node(close);

        Assert.NotNull(node.Image!.Sprite);
        // Searches the button and everything under it, because a letter would usually be drawn by
        // a child node and not by the button.
        Assert.DoesNotContain(node.SelfAndDescendants(), n => n.Text is not null);
    }

    /// <summary>
    /// Measures the open volume panel against its neighbours in world bounds, where Y grows
    /// upwards: the board must lie above it and the banner below it. Edges that just touch are
    /// allowed.
    /// </summary>
    [Fact]
    public void The_volume_panel_leaves_the_hint_cards_and_their_frame_uncovered_and_stays_above_the_bottom_banner()
    {
        // The House preset fills the ads, so there is a bottom banner to measure against.
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        scene.TapAndSettle(nameof(RX00_MenuObject.openVolCanvas));

        Assert.True(scene.Shown(nameof(RX00_MenuObject.volumeCanvas)));
        var volume = scene.Host.Node(nameof(RX00_MenuObject.volumeCanvas)).WorldBounds;
        // The board lays its cards out in this row.
        var cards = scene.Host.Node(nameof(RX00_HintImageManger.hintButtonParent)).WorldBounds;
        Assert.True(cards.Y >= volume.YMax || cards.YMax <= volume.Y, $"the cards' row {cards} lies under the volume panel {volume}");
        var board = scene.Host.Node(MenuNodes.HintImagePanel).WorldBounds;
        Assert.True(board.Y >= volume.YMax, $"the board's card {board} and the volume panel {volume} overlap");
        var banner = scene.Host.Node(SimulatedAdNetwork.BottomBannerNode).WorldBounds;
        // Without this check a hidden banner could still have bounds, and the comparison below
        // would prove nothing.
        Assert.True(scene.Host.IsShown(SimulatedAdNetwork.BottomBannerNode));
        Assert.True(volume.Y >= banner.YMax, $"the volume panel {volume} reaches under the bottom banner {banner}");
    }

    // The title's two dialogs: what throws the save or the download away, and what keeps it.
    [Theory]
    [InlineData("cofirmStartBtn", "NoBtn")]
    [InlineData("CashcofirmStartBtn", "CashcofirmNoBtn")]
    public void A_destructive_choice_is_never_in_the_main_colour_and_the_safe_one_is(string destroys, string keeps)
    {
        // Indexes the title scene's nodes by name. A name used twice would keep the node visited
        // last, so the names looked up below need to be unique.
        var nodes = new Dictionary<string, JsonNode>();
        void Walk(JsonNode node)
        {
            nodes[node["name"]!.GetValue<string>()] = node;
            foreach (var child in node["children"]?.AsArray() ?? [])
            {
                Walk(child!);
            }
        }
        foreach (var node in JsonNode.Parse(SceneFiles.Read(SceneNames.RX00_TitleScene))!["nodes"]!.AsArray())
        {
            Walk(node!);
        }
        // Reads the colour of the node's first Image as the text stored in the file. A missing
        // node or Image throws, so a renamed button fails the test instead of passing unnoticed.
        string Colour(string name) => nodes[name]["components"]!.AsArray().First(c => c!["kind"]!.GetValue<string>() == "Image")!["color"]!.GetValue<string>();

        // "New game", the title's own call to play, carries the main colour.
        Assert.NotEqual(Colour("startbtn"), Colour(destroys));
        Assert.Equal(Colour("startbtn"), Colour(keeps));
    }

    // A scene file's nodes with their parents, as the player meets them before any download.
    private static List<(JsonNode Node, JsonNode? Parent)> SceneNodes(string scene)
    {
        // Filled depth first, each node before its children. Top-level nodes have a null parent,
        // and a node without "children" simply ends its branch.
        var all = new List<(JsonNode, JsonNode?)>();
        void Walk(JsonNode node, JsonNode? parent)
        {
            all.Add((node, parent));
            foreach (var child in node["children"]?.AsArray() ?? [])
            {
                Walk(child!, node);
            }
        }
        foreach (var node in JsonNode.Parse(SceneFiles.Read(scene))!["nodes"]!.AsArray())
        {
            Walk(node!, null);
        }
        return all;
    }

    /// <summary>
    /// Returns null both when the node has no components and when none is of this kind, so callers
    /// can use it as a test for presence.
    /// </summary>
    private static JsonNode? Component(JsonNode node, string kind) =>
        node["components"]?.AsArray().FirstOrDefault(c => c!["kind"]!.GetValue<string>() == kind);

    /// <summary>
    /// Runs the same checks on each of the three scenes: picture buttons must use a known picture,
    /// and a popup's contents must stay inside its card.
    /// </summary>
    [Theory]
    [InlineData(EscapeHall.Game.Flow.Loading.SceneName)]
    [InlineData(SceneNames.RX00_TitleScene)]
    [InlineData(SceneNames.LoadOstrelScene)]
    public void The_dialogs_before_the_game_are_framed_cards_with_plate_buttons(string scene)
    {
        var nodes = SceneNodes(scene);
        // A button drawn as a picture is the overlays' plate or close icon; a text link draws no picture.
        foreach (var (node, _) in nodes.Where(n => Component(n.Node, "Button") is not null && Component(n.Node, "Image") is { } image))
        {
            var sprite = Component(node, "Image")!["sprite"]?.GetValue<string>();
            // An Image without a sprite gives null here, which matches neither picture, so a
            // button in a flat colour fails as well.
            Assert.True(sprite is OverlayLook.ButtonPicture or OverlayLook.ClosePicture, $"{scene}: {node["name"]} is drawn as {sprite ?? "a flat colour"}");
        }
        // A popup (a full-screen panel that fades) holds a framed card, whose words and buttons lie on it.
        var popups = nodes.Where(n => Component(n.Node, "FadeGroup") is not null && n.Node["rect"]?["anchorMax"] is not null && n.Node["children"] is JsonArray { Count: > 0 }).ToArray();
        // The loop below would pass without checking anything if the filter matched no popup, so
        // at least one is required.
        Assert.NotEmpty(popups);
        foreach (var (popup, _) in popups)
        {
            // Only the popup's direct children are examined. The card is one of them, and the
            // words and buttons are its siblings, not nodes inside it.
            var children = popup["children"]!.AsArray().Select(c => c!).ToArray();
            var card = children.FirstOrDefault(c => Component(c, "Image")?["sprite"]?.GetValue<string>() == OverlayLook.PanelPicture);
            Assert.True(card is not null, $"{scene}: {popup["name"]} has no card");
            var box = Rect(card!);
            foreach (var child in children.Where(c => c != card))
            {
                // The card and this child have the same parent, so their stored positions are
                // compared as they are. Touching the card's edge still counts as inside.
                var r = Rect(child);
                Assert.True(r.X >= box.X && r.XMax <= box.XMax && r.Y >= box.Y && r.YMax <= box.YMax, $"{scene}: {child["name"]} {r} leaves the card {box}");
            }
        }
    }

    /// <summary>
    /// Turns a stored rect, whose position is its centre, into its lower left corner and size.
    /// Position (0, 100) with size (400, 200) gives X from -200 to 200 and Y from 0 to 200. A
    /// missing position means the parent's centre, (0, 0), but a missing size throws.
    /// </summary>
    private static RectArea Rect(JsonNode node)
    {
        var rect = node["rect"]!;
        var position = rect["position"]?.AsArray();
        var size = rect["size"]!.AsArray();
        float x = position?[0]!.GetValue<float>() ?? 0f, y = position?[1]!.GetValue<float>() ?? 0f;
        float w = size[0]!.GetValue<float>(), h = size[1]!.GetValue<float>();
        return new RectArea(x - (w / 2f), y - (h / 2f), w, h);
    }
}
