/*
 * Runs automation commands against a real headless host and checks both the JSON replies and what
 * changed in the game. The constructor loads one small scene and steps a frame; Reply parses a
 * line, executes it and returns the JSON, and Error does the same for a line that must fail.
 * AutomationTestController makes effects visible by counting taps and frames in the store and
 * playing a sound per tap. The script tests go through Run instead, which reads many lines and
 * returns an exit code.
 */
using System.Text.Json;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Automation;

public sealed class AutomationRunnerTests : IDisposable
{
    /// <summary>
    /// The layout carries the cases: Cover has no button and lies over the centre of CountBtn,
    /// OffBtn is inactive, FadedBtn is itself active but sits under a parent with alpha 0, and
    /// SlotBtn_0 lies clear of the others. Moving or resizing a node can change which tap is
    /// caught, and the tree test also depends on the order and the numbers.
    /// </summary>
    private const string SceneJson = """
        { "nodes": [
            { "name": "Counter", "components": [ { "kind": "AutomationTestController" } ] },
            { "name": "Title", "rect": { "position": [0, 500], "size": [600, 100] }, "components": [ { "kind": "Text", "text": "脱出 \"Hall\"" } ] },
            { "name": "CountBtn", "rect": { "position": [0, 0], "size": [200, 100] },
              "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "Count" } ] },
            { "name": "Cover", "rect": { "position": [0, 0], "size": [50, 50] }, "components": [ { "kind": "Image" } ] },
            { "name": "OffBtn", "active": false, "components": [ { "kind": "Button" } ] },
            { "name": "Faded", "components": [ { "kind": "FadeGroup", "alpha": 0 } ], "children": [
                { "name": "FadedBtn", "rect": { "position": [300, -300] }, "components": [ { "kind": "Image" }, { "kind": "Button" } ] } ] },
            { "name": "SlotBtn_0", "rect": { "position": [-300, -600] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "Count" } ] }
        ] }
        """;

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so the folder, host and
    /// store are not shared between them.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-automation-").FullName;
    private readonly HeadlessHost _host;
    private readonly AutomationRunner _runner;

    public AutomationRunnerTests()
    {
        var scenes = new MemorySceneSource().Add("Main", SceneJson);
        // The catalog is what lets the kind "AutomationTestController" in the scene text become a
        // controller.
        _host = HeadlessHost.Create(scenes, new ControllerCatalog().Add<AutomationTestController>(), new MemoryPrefsStore());
        // The scene is started and one frame run before the runner exists, so the frame counter
        // has already moved when a test begins.
        _host.Start("Main");
        _host.Frame();
        _runner = new AutomationRunner(new HeadlessAutomationDriver(_host));
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Takes lines that parse to a command; a blank or comment line would give null here. The reply
    /// is read back from its JSON text, so the tests see what a client would see.
    /// </summary>
    private JsonElement Reply(string line)
    {
        Assert.True(AutomationCommand.TryParse(line, out var command, out var error), error);
        return JsonDocument.Parse(_runner.Execute(command!).Json).RootElement;
    }

    /// <summary>
    /// Asserts that the reply says ok is false before reading its message, so a command that
    /// unexpectedly succeeds fails the test with the whole reply shown.
    /// </summary>
    private string Error(string line)
    {
        var reply = Reply(line);
        Assert.False(reply.GetProperty("ok").GetBoolean(), reply.ToString());
        return reply.GetProperty("error").GetString()!;
    }

    [Theory]
    [InlineData("tap Cover", "Cover is not a button")]
    [InlineData("tap OffBtn", "OffBtn is not active")]
    [InlineData("tap FadedBtn", "FadedBtn is faded out")]
    [InlineData("tap Nowhere", "no node named \"Nowhere\"")]
    [InlineData("tap Title", "Title is not a button")]
    public void A_tap_that_a_finger_could_not_make_fails_and_says_why(string line, string says)
    {
        Assert.Contains(says, Error(line));
        // Cover lies over CountBtn, so a tap that fell through it would raise this to 1. A key
        // that was not written reads as 0.
        Assert.Equal(0, _host.Store.GetInt("Taps"));
    }

    [Fact]
    public void A_tap_on_a_covered_button_names_what_would_take_it()
    {
        // Cover lies over the centre of CountBtn and draws above it.
        Assert.Contains("would be caught by Cover", Error("tap CountBtn"));
    }

    [Fact]
    public void A_tap_reaches_the_button_through_hit_testing()
    {
        // With Cover inactive nothing lies over the centre of CountBtn any more. Two taps must
        // give exactly 2, one count per command.
        _host.Engine.Scenes.Find("Cover")!.SetActive(false);

        Assert.True(Reply("tap CountBtn").GetProperty("ok").GetBoolean());
        Assert.True(Reply("tap CountBtn").GetProperty("ok").GetBoolean());

        Assert.Equal(2, _host.Store.GetInt("Taps"));
    }

    [Fact]
    public void Select_item_needs_the_inventory_and_taps_the_slot_that_holds_the_item()
    {
        var controller = _host.Engine.Scenes.FindComponent<AutomationTestController>()!;
        // SlotButtonOf returns null both without a dictionary and for an item that is not in it.
        // The component itself is present, so the message speaks of the slot and not of a missing
        // inventory.
        controller.Slots = null;
        Assert.Contains("no inventory slot holds Item_Key00_00", Error("select-item Item_Key00_00"));

        // The controller answers with the name of a button, which is then tapped; the onTap of
        // SlotBtn_0 is Count, so the tap shows up in the store.
        controller.Slots = new() { ["Item_Key00_00"] = "SlotBtn_0" };
        Assert.True(Reply("select-item Item_Key00_00").GetProperty("ok").GetBoolean());
        Assert.Equal(1, _host.Store.GetInt("Taps"));
    }

    [Fact]
    public void Select_item_without_an_inventory_fails()
    {
        // A host of its own is needed, as the shared scene contains a component that implements
        // IItemSlots.
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Empty", """{ "nodes": [] }"""), new ControllerCatalog());
        host.Start("Empty");
        var runner = new AutomationRunner(new HeadlessAutomationDriver(host));
        AutomationCommand.TryParse("select-item Item_Key00_00", out var command, out _);

        var reply = runner.Execute(command!);

        Assert.False(reply.Ok);
        Assert.Contains("no loaded scene has one", reply.Error);
    }

    [Fact]
    public void Values_are_written_saved_read_and_deleted()
    {
        var saves = 0;
        // Counts saves to show that each set and delete saves the store at once. The three gets in
        // between add none, so the delete brings the count from 3 to 4.
        _host.Store.Saved += _ => saves++;

        Reply("set RX00_HintCt int 7");
        Reply("set Volume float 0.5");
        Reply("set Album string \"a, b \"");

        Assert.Equal(3, saves);
        // Comparing raw text pins the order of the properties and the lack of spaces as well as
        // the values.
        Assert.Equal("""{"ok":true,"type":"int","value":7}""", Reply("get RX00_HintCt").GetRawText());
        Assert.Equal("""{"ok":true,"type":"float","value":0.5}""", Reply("get Volume").GetRawText());
        Assert.Equal("""{"ok":true,"type":"string","value":"a, b "}""", Reply("get Album").GetRawText());

        Reply("delete RX00_HintCt");
        Assert.Equal(4, saves);
        // A key that is absent is no error: the reply is ok, with a null value and no type.
        Assert.Equal("""{"ok":true,"value":null}""", Reply("get RX00_HintCt").GetRawText());
    }

    /// <summary>
    /// A null second column means the expectation holds; otherwise it is the exact error. The
    /// expected text is read as the type the store holds, so "three" against an int is reported as
    /// no int. Text is compared whole, with or without quotes, so "two" does not match "two words".
    /// </summary>
    [Theory]
    [InlineData("expect Int 3", null)]
    [InlineData("expect Int 4", "Int is 3 (int), expected 4")]
    [InlineData("expect Int three", "Int is 3 (int), and \"three\" is no int")]
    [InlineData("expect Float 0.25", null)]
    [InlineData("expect Float 0.3", "Float is 0.25 (float), expected 0.3")]
    [InlineData("expect Text two words", null)]
    [InlineData("expect Text \"two words\"", null)]
    [InlineData("expect Text two", "Text is \"two words\" (string), expected \"two\"")]
    [InlineData("expect Missing 1", "Missing is absent, expected 1")]
    [InlineData("expect-absent Missing", null)]
    [InlineData("expect-absent Int", "Int is 3 (int), expected it absent")]
    [InlineData("expect-scene Main", null)]
    [InlineData("expect-scene Title", "the scene is Main, expected Title")]
    [InlineData("expect-shown CountBtn", null)]
    [InlineData("expect-shown FadedBtn", "FadedBtn is faded out, expected it shown")]
    [InlineData("expect-shown OffBtn", "OffBtn is not active, expected it shown")]
    [InlineData("expect-hidden OffBtn", null)]
    [InlineData("expect-hidden CountBtn", "CountBtn is shown (alpha 1), expected it hidden")]
    public void Expectations_fail_with_the_actual_value(string line, string? says)
    {
        // One value of each type is stored for every case, and "Missing" is left out on purpose.
        _host.Store.SetInt("Int", 3);
        _host.Store.SetFloat("Float", 0.25f);
        _host.Store.SetString("Text", "two words");

        if (says is null)
        {
            Assert.True(Reply(line).GetProperty("ok").GetBoolean(), Reply(line).ToString());
        }
        else
        {
            Assert.Equal(says, Error(line));
        }
    }

    [Fact]
    public void Scene_shown_and_text_describe_the_loaded_scenes()
    {
        Assert.Equal("""{"ok":true,"scene":"Main"}""", Reply("scene").GetRawText());
        Assert.False(Reply("shown FadedBtn").GetProperty("shown").GetBoolean());
        Assert.True(Reply("shown CountBtn").GetProperty("shown").GetBoolean());
        Assert.Equal("脱出 \"Hall\"", Reply("text Title").GetProperty("text").GetString());
        Assert.Contains("CountBtn has no text", Error("text CountBtn"));
    }

    [Fact]
    public void Tree_lists_every_node_with_its_rect_on_the_canvas()
    {
        // Building the dictionary by name throws if a node is listed twice.
        var nodes = Reply("tree").GetProperty("nodes").EnumerateArray().ToDictionary(n => n.GetProperty("name").GetString()!);

        // Depth-first order: FadedBtn comes straight after its parent Faded and before the next
        // root node, SlotBtn_0.
        Assert.Equal(["Counter", "Title", "CountBtn", "Cover", "OffBtn", "Faded", "FadedBtn", "SlotBtn_0"], nodes.Keys);
        var button = nodes["CountBtn"];
        // x and y are a corner, not the centre: position (0, 0) less half of the size (200, 100)
        // gives (-100, -50).
        Assert.Equal((-100, -50, 200, 100), (button.GetProperty("x").GetDouble(), button.GetProperty("y").GetDouble(), button.GetProperty("w").GetDouble(), button.GetProperty("h").GetDouble()));
        // A root node has the name of its scene as parent.
        Assert.Equal("Main", button.GetProperty("parent").GetString());
        // Tappable takes covering into account: CountBtn is shown, but Cover would catch the tap.
        // SlotBtn_0 has nothing over it.
        Assert.False(button.GetProperty("tappable").GetBoolean());
        Assert.True(nodes["SlotBtn_0"].GetProperty("tappable").GetBoolean());
        Assert.Equal("Faded", nodes["FadedBtn"].GetProperty("parent").GetString());
        // Active and shown differ here: the node is switched on, but the alpha of 0 on its parent
        // hides it.
        Assert.True(nodes["FadedBtn"].GetProperty("active").GetBoolean());
        Assert.False(nodes["FadedBtn"].GetProperty("shown").GetBoolean());
        Assert.False(nodes["OffBtn"].GetProperty("active").GetBoolean());
    }

    [Fact]
    public void Sounds_lists_what_played_since_it_was_last_asked()
    {
        _host.Engine.Scenes.Find("Cover")!.SetActive(false);
        Reply("tap CountBtn");
        Reply("tap CountBtn");

        // Asking takes the sounds out of the log, so the second request finds an empty list.
        Assert.Equal("""["tick","tick"]""", Reply("sounds").GetProperty("sounds").GetRawText());
        Assert.Equal("[]", Reply("sounds").GetProperty("sounds").GetRawText());
    }

    [Fact]
    public void Wait_moves_game_time_in_frames()
    {
        var before = _host.Engine.Time.FrameCount;

        Reply("wait 1");

        // One second of game time is stepped as 24 frames. Only the difference counts, because the
        // constructor has already run a frame.
        Assert.Equal(24, _host.Engine.Time.FrameCount - before);
        // The controller writes the frame count in each Update, so this shows that the game was
        // updated up to the last frame and the counter did not merely jump.
        Assert.Equal((int)before + 24, _host.Store.GetInt("Frames"));
    }

    [Fact]
    public void Dump_writes_the_whole_store_as_json()
    {
        _host.Store.SetInt("A", 1);
        _host.Store.SetString("B", "é");
        // The space in the file name checks that dump takes the rest of the line as its path.
        var path = Path.Combine(_folder, "store dump.json");

        Assert.True(Reply($"dump {path}").GetProperty("ok").GetBoolean());

        // The file maps each key to an object with a type and a value, so an int can be told from
        // a float when it is read.
        using var dump = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(1, dump.RootElement.GetProperty("A").GetProperty("value").GetInt32());
        Assert.Equal("string", dump.RootElement.GetProperty("B").GetProperty("type").GetString());
        Assert.Equal("é", dump.RootElement.GetProperty("B").GetProperty("value").GetString());
    }

    [Fact]
    public void Screenshot_fails_without_a_window()
    {
        Assert.Contains("headless", Error($"screenshot {Path.Combine(_folder, "x.png")}"));
        // A refused screenshot must not leave a file behind either.
        Assert.False(File.Exists(Path.Combine(_folder, "x.png")));
    }

    [Fact]
    public void A_script_file_stops_at_its_first_failure_with_the_line_number()
    {
        var replies = new StringWriter();
        var errors = new StringWriter();
        using var input = new ScriptInput(new StringReader("scene\n# next line fails\ntap Cover\nset Never int 1\n"));

        var code = _runner.Run(input, replies, errors, stopAtFailure: true);

        Assert.Equal(1, code);
        // One reply for scene and one for the failed tap; the comment gets none, and the set after
        // the failure is not run.
        Assert.Equal(2, replies.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal("line 3: Cover is not a button", errors.ToString().Trim());
        Assert.False(_host.Store.HasKey("Never"));
    }

    [Fact]
    public void Commands_from_standard_input_go_on_after_a_failure_and_quit_ends_the_run()
    {
        var replies = new StringWriter();
        // Here quit, not the end of the input, stops the run, which is why B must stay unset.
        using var input = new ScriptInput(new StringReader("bogus\nset A int 1\nquit\nset B int 2\n"));

        var code = _runner.Run(input, replies, new StringWriter(), stopAtFailure: false);

        // With stopAtFailure off, a bad line is reported in its reply and does not affect the exit
        // code.
        Assert.Equal(0, code);
        var lines = replies.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["""{"ok":false,"error":"unknown command \"bogus\""}""", """{"ok":true}""", """{"ok":true}"""], lines);
        Assert.True(_host.Store.HasKey("A"));
        Assert.False(_host.Store.HasKey("B"));
    }

    [Fact]
    public void A_fault_in_the_game_fails_the_command_instead_of_the_run()
    {
        _host.Engine.Scenes.Find("Cover")!.SetActive(false);
        // The flag makes Count throw once and clears itself, so only the next tap fails.
        _host.Engine.Scenes.FindComponent<AutomationTestController>()!.FailOnNextTap = true;

        Assert.Contains("the game failed", Error("tap CountBtn"));
        // A further command must still be answered, which shows that the exception was turned into
        // a reply and the runner goes on.
        Assert.True(Reply("scene").GetProperty("ok").GetBoolean());
    }
}
