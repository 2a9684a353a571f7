/*
 * Feeds generated script lines to the automation parser and runner, and stored values of each kind
 * to the get command. Lines builds input that is mostly a verb with odd arguments, so that many
 * cases get past the verb and reach the argument handling. Lines that parse to a command run
 * against a headless host made anew for each case, so no command affects a later one. Replies are
 * parsed as JSON and compared with the reply object's own Ok and Error.
 */
using System.Text.Json;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using EscapeHall.Platform.Tests.Support;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Properties;

/// <summary>
/// Script lines come from a file or another program: whatever a line holds, it parses to a command,
/// to nothing, or to a reason; and whatever a command asks, the game answers with one line of JSON
/// that says whether it worked.
/// </summary>
public sealed class AutomationPropertyTests
{
    /// <summary>
    /// Besides the lower-case verbs, the list holds a hash, an empty verb and an upper-case
    /// spelling.
    /// </summary>
    private static readonly string[] s_verbs =
    [
        "tap", "select-item", "wait", "scene", "get", "set", "delete", "shown", "text", "tree", "sounds", "expect", "expect-absent",
        "expect-scene", "expect-shown", "expect-hidden", "screenshot", "quit", "#", "", "TAP", "wait-for",
    ];

    private static readonly string[] s_words =
    [
        "Lamp", "Game", "int", "float", "string", "1", "-1", "2147483648", "1e39", "NaN", "Infinity", "-0", "0x10", "\"\"", "\"a b\"", "\"\\u0000\"",
        "\"unclosed", "\\", "RX00_HintCt", " ", "\t", "\u00a0", "日本", "\ud800", "\r",
    ];

    /// <summary>
    /// FsCheck finds this generator through the Arbitrary setting on the properties. Four times in
    /// five it gives a verb followed by up to four words, otherwise any string; null is filtered
    /// out.
    /// </summary>
    public static Arbitrary<string> Lines()
    {
        var word = Gen.OneOf(Gen.Elements(s_words), ArbMap.Default.GeneratorFor<string>().Where(s => s is not null));
        var rest = Gen.Choose(0, 4).SelectMany(n => Gen.ListOf(word, n)).Select(words => string.Join(" ", words));
        var line = Gen.Zip(Gen.Elements(s_verbs), rest, (verb, tail) => tail.Length == 0 ? verb : verb + " " + tail);
        return Arb.From(Gen.Frequency([(4, line), (1, ArbMap.Default.GeneratorFor<string>().Where(s => s is not null))]));
    }

    [Property(MaxTest = 1000, Arbitrary = [typeof(AutomationPropertyTests)])]
    public void Any_line_parses_to_a_command_to_nothing_or_to_a_reason(string line)
    {
        var parsed = AutomationCommand.TryParse(line, out var command, out var error);

        if (parsed)
        {
            // Success with a null command is the "nothing" case, so only a command that exists
            // must have a verb.
            Assert.True(command is null || command.Verb.Length > 0);
        }
        else
        {
            Assert.Null(command);
            Assert.False(string.IsNullOrWhiteSpace(error));
        }
    }

    [Property(MaxTest = 500, Arbitrary = [typeof(AutomationPropertyTests)])]
    public void Any_command_is_answered_with_one_line_of_json_saying_whether_it_worked(string line)
    {
        if (!AutomationCommand.TryParse(line, out var command, out _) || command is null || command.Verb == AutomationCommand.Dump
            || command is { Verb: AutomationCommand.Wait, Seconds: > 60 })
        {
            // dump writes wherever it is told: not a thing to aim at random paths. A long wait only takes long.
            return;
        }
        var host = TestScenes.Host(TestScenes.Button("Lamp"));
        // The NUL and the quote must be escaped for a reply that contains this value to remain
        // valid JSON.
        host.Store.SetString("RX00_Label", "a\u0000b\"c");
        var runner = new AutomationRunner(new HeadlessAutomationDriver(host));

        var reply = runner.Execute(command);

        // A raw line break would split one reply into two for a reader that goes line by line.
        Assert.DoesNotContain('\n', reply.Json);
        using var json = JsonDocument.Parse(reply.Json);
        Assert.Equal(reply.Ok, json.RootElement.GetProperty("ok").GetBoolean());
        Assert.Equal(reply.Ok, reply.Error is null);
    }

    [Property(MaxTest = 300)]
    public void Any_stored_value_is_answered_as_json_by_get(NonEmptyString key, byte kind, int i, float f, string? s)
    {
        var store = new MemoryPrefsStore();
        var name = key.Get.Replace(" ", "_", StringComparison.Ordinal);
        // The remainder picks the type: a kind of 7 gives 1 and stores the float.
        switch (kind % 3)
        {
            case 0: store.SetInt(name, i); break;
            // The float may be NaN or infinite, which JSON cannot write as a number; get must
            // still answer with valid JSON.
            case 1: store.SetFloat(name, f); break;
            default: store.SetString(name, s ?? ""); break;
        }
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Main", TestScenes.SceneJson()), TestScenes.Catalog, store);
        host.Start("Main");
        var runner = new AutomationRunner(new HeadlessAutomationDriver(host));

        var reply = runner.Execute(new AutomationCommand(AutomationCommand.Get, name));

        using var json = JsonDocument.Parse(reply.Json);
        Assert.True(json.RootElement.GetProperty("ok").GetBoolean(), reply.Json);
    }
}
