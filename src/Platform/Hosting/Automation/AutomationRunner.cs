/*
 * Turns script lines into calls on an automation driver and its engine, and answers each command
 * with one line of JSON. Run takes lines from a ScriptInput, parses them and hands the commands to
 * Execute, which picks a handler by verb and turns exceptions into failed replies. Handlers that
 * act on a named node go through WithNode, key and pad presses share Press, and changes to the
 * store end in SaveStore. The runner itself holds only the driver, so what lasts from one command
 * to the next (focus, sounds, scenes, stored values) lives behind it.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// Carries out automation scripts against a running game: one command per line, one JSON reply
/// per command on the reply writer. A script from a file stops at its first failed command; one read
/// from standard input goes on, so that the program driving it can decide.
/// </summary>
public sealed class AutomationRunner
{
    /// <summary>
    /// For the dump file alone. Replies are written with AutomationReply's own options, because an
    /// indented reply would break the rule of one line per command.
    /// </summary>
    private static readonly JsonWriterOptions DumpOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly IAutomationDriver _driver;

    public AutomationRunner(IAutomationDriver driver) => _driver = driver;

    private Engine Engine => _driver.Host.Engine;

    /// <summary>
    /// Runs every line of the input. Returns the exit code: 0 at the end of the input, after
    /// <c>quit</c> or when the window closed; 1 when <paramref name="stopAtFailure"/> is set and a command failed,
    /// whose line number and error then go to <paramref name="errors"/>.
    /// </summary>
    public int Run(ScriptInput input, TextWriter replies, TextWriter errors, bool stopAtFailure)
    {
        var lineNumber = 0;
        while (!_driver.IsClosed)
        {
            // False means only that no line came within IdleWait. The host then gets a turn and
            // IsClosed is checked again, so a closed window ends the run even while the script is
            // silent. Headless the wait is infinite and this call blocks.
            if (!input.TryRead(_driver.IdleWait, out var line))
            {
                _driver.Idle();
                continue;
            }
            // The reader queues null after the last line, which is how the end of the input
            // differs from a blank line.
            if (line is null)
            {
                return 0;
            }
            lineNumber++;
            AutomationCommand? command = null;
            // Set beforehand for the over-long case: there the || below skips TryParse, and this
            // text stays as the error. In the other case TryParse overwrites it.
            var parseError = $"the line is longer than {ScriptInput.MaxLineLength} characters; the rest of it is skipped";
            // Compared by reference because a script line could hold the same single character as
            // the marker and must still be parsed as a line.
            if (ReferenceEquals(line, ScriptInput.TooLong) || !AutomationCommand.TryParse(line, out command, out parseError))
            {
                replies.WriteLine(AutomationReply.Failure(parseError).Json);
                // A program driving the run may wait for this reply before it sends its next line;
                // left in a buffer, the reply would keep both sides waiting.
                replies.Flush();
                if (stopAtFailure)
                {
                    errors.WriteLine($"line {lineNumber}: {parseError}");
                    return 1;
                }
                continue;
            }
            // Blank and comment lines parse without a command and get no reply, so a driving
            // program must not wait for one after them.
            if (command is null)
            {
                continue;
            }
            var reply = Execute(command);
            replies.WriteLine(reply.Json);
            replies.Flush();
            if (reply.EndsRun)
            {
                return 0;
            }
            if (!reply.Ok && stopAtFailure)
            {
                errors.WriteLine($"line {lineNumber}: {reply.Error}");
                return 1;
            }
        }
        return 0;
    }

    /// <summary>Carries out one command. The game's own faults become failed replies, never exceptions.</summary>
    public AutomationReply Execute(AutomationCommand command)
    {
        try
        {
            // The null-forgiving marks rest on TryParse, which refuses these verbs without an
            // argument and expect without a value; a command built by hand must keep to that.
            // Success runs its field callback before it returns, so an exception while a reply is
            // being written is also caught below, and the half-written JSON is dropped.
            return command.Verb switch
            {
                AutomationCommand.Tap => TapNode(command.Argument!),
                AutomationCommand.Key => KeyNames.Actions.TryGetValue(command.Argument!, out var key)
                    ? Press(key, $"key {command.Argument}")
                    : AutomationReply.Failure($"no key named \"{command.Argument}\" (keys: {string.Join(", ", KeyNames.Actions.Keys)})"),
                AutomationCommand.Pad => PadButtons.Names.TryGetValue(command.Argument!, out var button)
                    ? Press(PadButtons.ActionOf(button), $"pad {command.Argument}")
                    : AutomationReply.Failure($"no pad button named \"{command.Argument}\" (buttons: {string.Join(", ", PadButtons.Names.Keys)})"),
                AutomationCommand.SelectItem => SelectItem(command.Argument!),
                AutomationCommand.Wait => WaitFor(command.Seconds),
                AutomationCommand.Scene => AutomationReply.Success(w => w.WriteString("scene", Engine.Scenes.ActiveScene?.Name)),
                AutomationCommand.Get => Get(command.Argument!),
                AutomationCommand.Set => Set(command.Argument!, command.SetValue),
                AutomationCommand.Delete => Delete(command.Argument!),
                AutomationCommand.Shown => WithNode(command.Argument!, node => AutomationReply.Success(w => w.WriteBoolean("shown", node.IsShown))),
                AutomationCommand.Text => WithNode(command.Argument!, TextOf),
                AutomationCommand.Tree => Tree(),
                AutomationCommand.Sounds => Sounds(),
                AutomationCommand.Expect => Expect(command.Argument!, command.Value!),
                AutomationCommand.ExpectAbsent => ExpectAbsent(command.Argument!),
                AutomationCommand.ExpectScene => ExpectScene(command.Argument!),
                AutomationCommand.ExpectShown => WithNode(command.Argument!, node => ExpectShown(node, true)),
                AutomationCommand.ExpectHidden => WithNode(command.Argument!, node => ExpectShown(node, false)),
                AutomationCommand.Dump => Dump(command.Argument!),
                AutomationCommand.Screenshot => _driver.Screenshot(command.Argument!) is { } why ? AutomationReply.Failure(why) : AutomationReply.Success(),
                AutomationCommand.Quit => AutomationReply.Quit(),
                _ => AutomationReply.Failure($"unknown command \"{command.Verb}\""),
            };
        }
        catch (EngineFaultException e)
        {
            return AutomationReply.Failure($"the game failed: {e.Message}");
        }
        catch (Exception e)
        {
            // A broken scene file met in a scene change, a file that cannot be written: the script hears it, the run goes on.
            return AutomationReply.Failure($"{command.Verb} failed: {e.Message}");
        }
    }

    /// <summary>Why a tap at the node's centre would not reach the node's own button, or null when it would.</summary>
    public static string? WhyNotTappable(IEnumerable<Scene> scenes, SceneObject node) => HitTesting.WhyNotTappable(scenes, node);

    private AutomationReply TapNode(string name) => WithNode(name, node =>
    {
        // Checked before the tap, because a tap is only a point on the canvas: with something else
        // in the way it would miss this node's button, and the script would still read a success.
        if (WhyNotTappable(_driver.Host.LoadedScenes, node) is { } why)
        {
            return AutomationReply.Failure(why);
        }
        _driver.Tap(HitTesting.CenterOf(node));
        return AutomationReply.Success();
    });

    /// <summary>A key or pad button: answers with the focused node and the reveal, or why the press was refused.</summary>
    private AutomationReply Press(InputAction action, string what)
    {
        var press = _driver.Press(action);
        if (press.Refusal is { } why)
        {
            return AutomationReply.Failure($"{what}: {why}");
        }
        // Read after the press and the frame that delivers its tap, so the reply tells where the
        // focus stands as a result, not where it was.
        var focused = _driver.Focus.Peek(_driver.Host.LoadedScenes);
        var reveal = _driver.Focus.RevealLatched;
        return AutomationReply.Success(w =>
        {
            w.WriteString("focus", focused?.Name);
            w.WriteBoolean("reveal", reveal);
        });
    }

    private AutomationReply SelectItem(string item)
    {
        var slots = Engine.Scenes.FindComponents<IItemSlots>().FirstOrDefault();
        if (slots is null)
        {
            return AutomationReply.Failure("select-item needs the inventory, and no loaded scene has one");
        }
        // The slot is tapped like any other node instead of being selected directly, so the
        // command fails when a player's tap could not reach the slot either.
        return slots.SlotButtonOf(item) is { } button ? TapNode(button) : AutomationReply.Failure($"no inventory slot holds {item}");
    }

    private AutomationReply WaitFor(float seconds)
    {
        // TryParse has already limited the seconds to a finite number from 0 to MaxWaitSeconds. At
        // 1/24 s a frame, "wait 0.5" asks for 12 frames headless.
        _driver.Wait(seconds);
        return AutomationReply.Success();
    }

    /// <summary>
    /// An absent key is no failure here: the reply is {"ok":true,"value":null} without a type.
    /// Scripts that want a failure use expect.
    /// </summary>
    private AutomationReply Get(string key) => AutomationReply.Success(w =>
    {
        if (Engine.Store.TryGet(key, out var value))
        {
            w.WriteString("type", AutomationCommand.KindName(value.Kind));
            w.WritePropertyName("value");
            WriteValue(w, value);
        }
        else
        {
            w.WriteNull("value");
        }
    });

    /// <summary>
    /// Writes with the setter that matches the value's kind, then saves at once, so the reply
    /// covers the save as well. When the save fails, nothing here takes the new value back out of
    /// the store.
    /// </summary>
    private AutomationReply Set(string key, PrefsValue value)
    {
        var store = Engine.Store;
        if (value.TryGetInt(out var i))
        {
            store.SetInt(key, i);
        }
        else if (value.TryGetFloat(out var f))
        {
            store.SetFloat(key, f);
        }
        else if (value.TryGetString(out var s))
        {
            store.SetString(key, s);
        }
        return SaveStore();
    }

    /// <summary>
    /// Does not look whether the key was there; the reply tells how the save went.
    /// </summary>
    private AutomationReply Delete(string key)
    {
        Engine.Store.DeleteKey(key);
        return SaveStore();
    }

    private AutomationReply SaveStore()
    {
        Exception? failure = null;
        void OnFailed(Exception e) => failure = e;
        // Save reports a failure through this event, so the handler listens just for this one call
        // and relies on the event being raised before Save returns.
        Engine.Store.SaveFailed += OnFailed;
        try
        {
            Engine.Store.Save();
        }
        finally
        {
            // Done in a finally so that a Save that throws leaves no handler behind on the store,
            // which outlives this call.
            Engine.Store.SaveFailed -= OnFailed;
        }
        return failure is null ? AutomationReply.Success() : AutomationReply.Failure($"the store could not be saved: {failure.Message}");
    }

    /// <summary>
    /// A node without a text part is a failure, while one whose text is empty succeeds with
    /// "text":"".
    /// </summary>
    private static AutomationReply TextOf(SceneObject node) =>
        node.Text is { } text
            ? AutomationReply.Success(w => w.WriteString("text", text.Value))
            : AutomationReply.Failure($"{node.Name} has no text");

    private AutomationReply Tree()
    {
        // Copied once, because the same scenes are walked here and also passed to the tappable
        // check for each node.
        var scenes = _driver.Host.LoadedScenes.ToArray();
        return AutomationReply.Success(w =>
        {
            w.WriteStartArray("nodes");
            foreach (var scene in scenes)
            {
                foreach (var node in scene.Root.SelfAndDescendants())
                {
                    // The root is left out of the list, but its descendants are still walked.
                    if (node == scene.Root)
                    {
                        continue;
                    }
                    var bounds = node.WorldBounds;
                    w.WriteStartObject();
                    w.WriteString("name", node.Name);
                    w.WriteString("parent", node.Parent?.Name);
                    w.WriteBoolean("active", node.ActiveSelf);
                    w.WriteBoolean("shown", node.IsShown);
                    w.WriteBoolean("tappable", HitTesting.IsTappable(scenes, node));
                    w.WriteNumber("x", Round(bounds.X));
                    w.WriteNumber("y", Round(bounds.Y));
                    w.WriteNumber("w", Round(bounds.Width));
                    w.WriteNumber("h", Round(bounds.Height));
                    w.WriteEndObject();
                }
            }
            w.WriteEndArray();
        });
    }

    private AutomationReply Sounds()
    {
        // Taking the clips uses them up, so a second sounds command lists only what started in
        // between.
        var sounds = _driver.TakeSounds();
        return AutomationReply.Success(w =>
        {
            w.WriteStartArray("sounds");
            foreach (var sound in sounds)
            {
                w.WriteStringValue(sound);
            }
            w.WriteEndArray();
        });
    }

    private AutomationReply Expect(string key, string expected)
    {
        if (!Engine.Store.TryGet(key, out var actual))
        {
            return AutomationReply.Failure($"{key} is absent, expected {expected}");
        }
        var kind = AutomationCommand.KindName(actual.Kind);
        // The stored value decides how the expected text is read: "expect coins 5" compares
        // numbers when coins is an int or a float, and the text "5" when it is a string. This is
        // why a wrong kind shows up here and not while parsing.
        if (!AutomationCommand.TryReadValue(expected, actual.Kind, out var wanted))
        {
            return AutomationReply.Failure($"{key} is {actual} ({kind}), and \"{expected}\" is no {kind}");
        }
        return actual == wanted ? AutomationReply.Success() : AutomationReply.Failure($"{key} is {actual} ({kind}), expected {wanted}");
    }

    private AutomationReply ExpectAbsent(string key) =>
        Engine.Store.TryGet(key, out var actual)
            ? AutomationReply.Failure($"{key} is {actual} ({AutomationCommand.KindName(actual.Kind)}), expected it absent")
            : AutomationReply.Success();

    private AutomationReply ExpectScene(string name)
    {
        // The comparison is case-sensitive. With no active scene the name is null, which no
        // argument matches, and the message says "none".
        var actual = Engine.Scenes.ActiveScene?.Name;
        return actual == name ? AutomationReply.Success() : AutomationReply.Failure($"the scene is {actual ?? "none"}, expected {name}");
    }

    private static AutomationReply ExpectShown(SceneObject node, bool shown)
    {
        if (node.IsShown == shown)
        {
            return AutomationReply.Success();
        }
        // Names the first cause that applies: an inactive node or parent before a faded one. The
        // last case serves expect-hidden on a visible node; the alpha is rounded, so a node at
        // 0.004 reads "shown (alpha 0)".
        var why = !node.ActiveInHierarchy ? "not active" : node.EffectiveAlpha <= 0f ? "faded out" : $"shown (alpha {Round(node.EffectiveAlpha)})";
        return AutomationReply.Failure($"{node.Name} is {why}, expected it {(shown ? "shown" : "hidden")}");
    }

    private AutomationReply Dump(string path)
    {
        var store = Engine.Store;
        // File.Create empties an existing file, and a failure midway leaves what was written so
        // far. The writer is disposed before the file, which flushes the JSON into it; both are
        // closed before the success reply, so an error in that flush still reaches Execute.
        using (var file = File.Create(path))
        using (var w = new Utf8JsonWriter(file, DumpOptions))
        {
            w.WriteStartObject();
            // Ordinal order makes equal stores give equal files, so two dumps can be compared line
            // by line.
            foreach (var key in store.Keys.Order(StringComparer.Ordinal))
            {
                if (!store.TryGet(key, out var value))
                {
                    continue;
                }
                w.WriteStartObject(key);
                w.WriteString("type", AutomationCommand.KindName(value.Kind));
                w.WritePropertyName("value");
                WriteValue(w, value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return AutomationReply.Success();
    }

    /// <summary>
    /// A missing node is a failure for each verb that comes through here, expect-hidden included: a
    /// misspelt name does not pass as hidden.
    /// </summary>
    private AutomationReply WithNode(string name, Func<SceneObject, AutomationReply> action) =>
        Engine.Scenes.Find(name) is { } node ? action(node) : AutomationReply.Failure($"no node named \"{name}\" in the loaded scenes");

    /// <summary>
    /// Shared by get and dump so that both show a value alike. The caller must have written the
    /// property name already. A float that is NaN becomes the string "NaN", and the "type" beside
    /// it tells it from a stored string.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, PrefsValue value)
    {
        if (value.TryGetInt(out var i))
        {
            w.WriteNumberValue(i);
        }
        else if (value.TryGetFloat(out var f))
        {
            // JSON has no NaN or infinity; those come as their names in a string.
            if (float.IsFinite(f))
            {
                w.WriteNumberValue(f);
            }
            else
            {
                w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (value.TryGetString(out var s))
        {
            w.WriteStringValue(s);
        }
    }

    /// <summary>
    /// Works in double so that a float such as 0.1 prints as 0.1 and not with its float error.
    /// Midpoints go to the even digit: 0.125 gives 0.12.
    /// </summary>
    private static double Round(float value) => Math.Round(value, 2);
}
