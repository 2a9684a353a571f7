using System.Text.Json;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using EscapeHall.Platform.Tests.Automation;

namespace EscapeHall.Platform.Tests.Input;

/// <summary>
/// Keys and pad buttons through the automation commands on a small screen:
/// <code>
///              Top (0, 400)
///   Left (-300, 0)      Right (300, 0)
///              BackBtn (0, -400)
///   Slot_0 (-100, -700)   Slot_1 (100, -700)
/// </code>
/// every node 100 x 100 and a button that notes its taps; Veil (inactive) can cover BackBtn, and
/// ViewB (inactive) holds Near (250, 50) and Far (-300, 300) for when ViewA (Left, Right) goes.
/// </summary>
public sealed class FocusNavigationTests
{
    private const string SceneJson = """
        { "nodes": [
            { "name": "Counter", "components": [ { "kind": "AutomationTestController" } ] },
            { "name": "Top", "rect": { "position": [0, 400], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Top" } } ] },
            { "name": "ViewA", "rect": { "size": [1080, 1920] }, "children": [
                { "name": "Left", "rect": { "position": [-300, 0], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Left" } } ] },
                { "name": "Right", "rect": { "position": [300, 0], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Right" } } ] } ] },
            { "name": "ViewB", "active": false, "rect": { "size": [1080, 1920] }, "children": [
                { "name": "Near", "rect": { "position": [250, 50], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Near" } } ] },
                { "name": "Far", "rect": { "position": [-300, 300], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Far" } } ] } ] },
            { "name": "BackBtn", "rect": { "position": [0, -400], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "BackBtn" } } ] },
            { "name": "Slot_0", "rect": { "position": [-100, -700], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Slot_0" } } ] },
            { "name": "Slot_1", "rect": { "position": [100, -700], "size": [100, 100] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": { "handler": "Tapped", "arg": "Slot_1" } } ] },
            { "name": "Veil", "active": false, "rect": { "position": [0, -400], "size": [300, 300] }, "components": [ { "kind": "Image" } ] }
        ] }
        """;

    private static readonly NavigationTargets Keys = new(["GoneBtn", "BackBtn"], "TurnL", "", "Top", "Slot_");

    private readonly HeadlessHost _host;
    private readonly AutomationRunner _runner;

    public FocusNavigationTests()
    {
        _host = HeadlessHost.Create(new MemorySceneSource().Add("Main", SceneJson), new ControllerCatalog().Add<AutomationTestController>(), new MemoryPrefsStore());
        _host.Start("Main");
        _host.Frame();
        _runner = new AutomationRunner(new HeadlessAutomationDriver(_host, keys: Keys));
    }

    private string Tapped => _host.Store.GetString("Tapped");

    public static TheoryData<string, InputAction, string?> Moves => new()
    {
        { "Left", InputAction.FocusRight, "Right" },
        { "Left", InputAction.FocusUp, "Top" },
        { "Right", InputAction.FocusDown, "BackBtn" },
        { "Slot_1", InputAction.FocusLeft, "Slot_0" },
        { "Slot_0", InputAction.FocusUp, "BackBtn" },
        // Left and Right lie alike below Top, as the two slots below BackBtn: the first in reading order wins.
        { "Top", InputAction.FocusDown, "Left" },
        { "BackBtn", InputAction.FocusDown, "Slot_0" },
        { "Top", InputAction.FocusUp, null },
        { "Right", InputAction.FocusRight, null },
        // Left and Slot_0 lie further above and below BackBtn than they lie to its left: outside the cone.
        { "BackBtn", InputAction.FocusLeft, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_goes_to_the_nearest_node_that_way(string from, InputAction move, string? to)
    {
        var focusable = FocusRule.Focusable(_host.LoadedScenes);

        Assert.Equal(to, FocusRule.Next(focusable, _host.Engine.Scenes.Find(from)!, move)?.Name);
    }

    [Fact]
    public void Only_nodes_a_tap_could_reach_take_focus_in_reading_order()
    {
        _host.Engine.Scenes.Find("Veil")!.SetActive(true);

        Assert.Equal(["Top", "Left", "Right", "Slot_0", "Slot_1"], FocusRule.Focusable(_host.LoadedScenes).Select(n => n.Name));
    }

    [Fact]
    public void The_first_key_shows_the_ring_and_the_next_ones_move_and_tap()
    {
        // Left and Right lie nearest the middle of the screen, Left first in reading order.
        Assert.Equal("Left", Focus(Reply("key down")));
        Assert.Equal("", Tapped);

        Assert.Equal("Right", Focus(Reply("key RIGHT")));
        Reply("key enter");
        Assert.Equal("BackBtn", Focus(Reply("key down")));
        Reply("key space");

        Assert.Equal("Right BackBtn", Tapped);
    }

    [Theory]
    [InlineData("key escape", false, "key escape: nothing to press for back: a tap on BackBtn would be caught by Veil, which is no button")]
    [InlineData("key q", false, "key q: nothing to press for turning left: no node named \"TurnL\" in the loaded scenes")]
    [InlineData("key e", false, "key e: no button is bound to turning right")]
    [InlineData("pad b", false, "pad b: nothing to press for back: a tap on BackBtn would be caught by Veil, which is no button")]
    [InlineData("key tab", true, "key tab: no item in the item bar takes taps now")]
    [InlineData("key left", true, "key left: no node that takes taps lies left of Left")]
    [InlineData("key f5", false, "no key named \"f5\"")]
    [InlineData("pad z", false, "no pad button named \"z\"")]
    public void A_press_the_screen_refuses_fails_and_says_why(string line, bool hideSlots, string says)
    {
        _host.Engine.Scenes.Find("Veil")!.SetActive(true);
        if (hideSlots)
        {
            _host.Engine.Scenes.Find("Slot_0")!.SetActive(false);
            _host.Engine.Scenes.Find("Slot_1")!.SetActive(false);
            Reply("key down");
        }

        var reply = Reply(line);

        Assert.False(reply.GetProperty("ok").GetBoolean());
        Assert.StartsWith(says, reply.GetProperty("error").GetString());
        Assert.Equal("", Tapped);
    }

    [Fact]
    public void Bound_keys_tap_their_button_wherever_focus_is()
    {
        Reply("key escape");
        Reply("key m");

        Assert.Equal("BackBtn Top", Tapped);
    }

    [Fact]
    public void When_the_focused_node_goes_focus_moves_to_the_nearest_node_of_the_new_view()
    {
        Reply("key down");
        Assert.Equal("Right", Focus(Reply("key right")));

        _host.Engine.Scenes.Find("ViewA")!.SetActive(false);
        _host.Engine.Scenes.Find("ViewB")!.SetActive(true);

        Assert.Equal("Near", Focus(Reply("key enter")));
        Assert.Equal("Near", Tapped);
    }

    [Fact]
    public void Tab_goes_along_the_item_slots_and_round()
    {
        Assert.Equal(["Slot_0", "Slot_1", "Slot_0"], new[] { "key tab", "key tab", "pad x" }.Select(l => Focus(Reply(l))));
        Assert.Equal("", Tapped);
    }

    [Fact]
    public void A_script_holds_the_reveal_from_one_h_to_the_next()
    {
        Assert.True(Reply("key h").GetProperty("reveal").GetBoolean());
        Assert.True(Reply("key down").GetProperty("reveal").GetBoolean());
        Assert.False(Reply("pad y").GetProperty("reveal").GetBoolean());
    }

    [Theory]
    [InlineData("a", "enter")]
    [InlineData("b", "escape")]
    [InlineData("x", "tab")]
    [InlineData("start", "m")]
    [InlineData("up", "up")]
    [InlineData("down", "down")]
    [InlineData("left", "left")]
    [InlineData("right", "right")]
    [InlineData("lb", "q")]
    [InlineData("RB", "e")]
    public void A_pad_button_does_what_its_key_does(string button, string key)
    {
        var pad = new FocusNavigationTests();
        string[] before = ["key down"];
        foreach (var line in before)
        {
            Reply(line);
            pad.Reply(line);
        }

        var byKey = Reply("key " + key).GetRawText().Replace("key " + key, "pad " + button, StringComparison.Ordinal);
        var byPad = pad.Reply("pad " + button).GetRawText();

        Assert.Equal(byKey, byPad);
        Assert.Equal(Tapped, pad.Tapped);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_tenth_and_enter_leaves_it()
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Volume", """
            { "nodes": [ { "name": "Level", "rect": { "size": [400, 40] }, "components": [ { "kind": "Image" }, { "kind": "Slider" } ] } ] }
            """), new ControllerCatalog(), new MemoryPrefsStore());
        host.Start("Volume");
        host.Frame();
        var slider = host.Engine.Scenes.Find("Level")!.Slider!;
        slider.SetValueWithoutNotify(0.5f);
        var driver = new HeadlessAutomationDriver(host);
        driver.Press(InputAction.FocusDown);

        var values = new[] { InputAction.FocusRight, InputAction.FocusRight, InputAction.Confirm, InputAction.FocusLeft }
            .Select(a => { var p = driver.Press(a); Assert.Null(p.Refusal); return MathF.Round(slider.Value, 2); });

        Assert.Equal([0.6f, 0.7f, 0.7f, 0.6f], values);
    }

    private static string? Focus(JsonElement reply)
    {
        Assert.True(reply.GetProperty("ok").GetBoolean(), reply.ToString());
        return reply.GetProperty("focus").GetString();
    }

    private JsonElement Reply(string line)
    {
        Assert.True(AutomationCommand.TryParse(line, out var command, out var error), error);
        return JsonDocument.Parse(_runner.Execute(command!).Json).RootElement;
    }
}
