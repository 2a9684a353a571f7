using System.Globalization;
using System.Text.Json;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Serialization;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// One line of an automation script. The verb comes first; a command with one argument takes the
/// rest of the line (node names and paths may hold spaces); <c>set KEY TYPE VALUE</c> and
/// <c>expect KEY VALUE</c> take a key without spaces and the rest of the line as the value, which
/// may be written as a JSON string ("  padded", "") when its spaces matter.
/// </summary>
public sealed record AutomationCommand(string Verb, string? Argument = null, string? Value = null)
{
    public const string Tap = "tap";
    public const string Key = "key";
    public const string Pad = "pad";
    public const string SelectItem = "select-item";
    public const string Wait = "wait";
    public const string Scene = "scene";
    public const string Get = "get";
    public const string Set = "set";
    public const string Delete = "delete";
    public const string Shown = "shown";
    public const string Text = "text";
    public const string Tree = "tree";
    public const string Sounds = "sounds";
    public const string Expect = "expect";
    public const string ExpectAbsent = "expect-absent";
    public const string ExpectScene = "expect-scene";
    public const string ExpectShown = "expect-shown";
    public const string ExpectHidden = "expect-hidden";
    public const string Dump = "dump";
    public const string Screenshot = "screenshot";
    public const string Quit = "quit";

    private static readonly string[] NoArgument = [Scene, Tree, Sounds, Quit];
    private static readonly string[] OneArgument = [Tap, Key, Pad, SelectItem, Wait, Get, Delete, Shown, Text, ExpectAbsent, ExpectScene, ExpectShown, ExpectHidden, Dump, Screenshot];

    /// <summary>The longest <c>wait</c>: a day.</summary>
    public const int MaxWaitSeconds = 86_400;

    /// <summary>The seconds of a <c>wait</c>.</summary>
    public float Seconds { get; private init; }

    /// <summary>The value a <c>set</c> writes.</summary>
    public PrefsValue SetValue { get; private init; }

    /// <summary>
    /// Reads one line. Blank lines and lines starting with '#' give true and no command;
    /// a line that is no valid command gives false and says why.
    /// </summary>
    public static bool TryParse(string line, out AutomationCommand? command, out string error)
    {
        command = null;
        error = "";
        var text = line.Trim();
        if (text.Length == 0 || text[0] == '#')
        {
            return true;
        }
        var (verb, rest) = SplitFirst(text);
        if (Array.IndexOf(NoArgument, verb) >= 0)
        {
            if (rest.Length > 0)
            {
                error = $"{verb} takes no argument";
                return false;
            }
            command = new AutomationCommand(verb);
            return true;
        }
        if (Array.IndexOf(OneArgument, verb) >= 0)
        {
            if (rest.Length == 0)
            {
                error = $"{verb} needs {ArgumentName(verb)}";
                return false;
            }
            if (verb == Wait)
            {
                if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds) || seconds < 0)
                {
                    error = $"wait needs a number of seconds, not \"{rest}\"";
                    return false;
                }
                // Headless, a wait is stepped frame by frame: a slip such as "wait 1e9" would run for days.
                if (seconds > MaxWaitSeconds)
                {
                    error = $"wait takes at most {MaxWaitSeconds} seconds, not {rest}";
                    return false;
                }
                command = new AutomationCommand(verb, rest) { Seconds = seconds };
                return true;
            }
            command = new AutomationCommand(verb, rest);
            return true;
        }
        return verb switch
        {
            Set => TryParseSet(rest, out command, out error),
            Expect => TryParseExpect(rest, out command, out error),
            _ => Fail($"unknown command \"{verb}\"", out error),
        };
    }

    /// <summary>Reads a value as a script writes it: a JSON string literal, or the text as it stands.</summary>
    public static bool TryReadText(string value, out string text)
    {
        if (value.StartsWith('"'))
        {
            try
            {
                text = JsonText.Unquote(value);
                return true;
            }
            catch (JsonException)
            {
                text = "";
                return false;
            }
        }
        text = value;
        return true;
    }

    /// <summary>Reads a value as the given kind: ints and floats in invariant culture, strings as <see cref="TryReadText"/> does.</summary>
    public static bool TryReadValue(string value, PrefsValueKind kind, out PrefsValue result)
    {
        result = default;
        switch (kind)
        {
            case PrefsValueKind.IntValue when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                result = PrefsValue.OfInt(i);
                return true;
            case PrefsValueKind.FloatValue when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                result = PrefsValue.OfFloat(f);
                return true;
            case PrefsValueKind.StringValue when TryReadText(value, out var s):
                result = PrefsValue.OfString(s);
                return true;
            default:
                return false;
        }
    }

    public static string KindName(PrefsValueKind kind) => kind switch
    {
        PrefsValueKind.IntValue => "int",
        PrefsValueKind.FloatValue => "float",
        _ => "string",
    };

    private static bool TryParseSet(string rest, out AutomationCommand? command, out string error)
    {
        command = null;
        var (key, afterKey) = SplitFirst(rest);
        var (type, value) = SplitFirst(afterKey);
        if (key.Length == 0 || type.Length == 0 || value.Length == 0)
        {
            return Fail("set needs a key, a type (int, float or string) and a value", out error);
        }
        PrefsValueKind? kind = type switch
        {
            "int" => PrefsValueKind.IntValue,
            "float" => PrefsValueKind.FloatValue,
            "string" => PrefsValueKind.StringValue,
            _ => null,
        };
        if (kind is not { } k)
        {
            return Fail($"set: unknown type \"{type}\" (int, float or string)", out error);
        }
        if (!TryReadValue(value, k, out var parsed))
        {
            return Fail($"set: \"{value}\" is no {type}", out error);
        }
        command = new AutomationCommand(Set, key, value) { SetValue = parsed };
        error = "";
        return true;
    }

    private static bool TryParseExpect(string rest, out AutomationCommand? command, out string error)
    {
        command = null;
        var (key, value) = SplitFirst(rest);
        if (key.Length == 0 || value.Length == 0)
        {
            return Fail("expect needs a key and a value", out error);
        }
        if (value.StartsWith('"') && !TryReadText(value, out _))
        {
            return Fail($"expect: {value} is no valid JSON string", out error);
        }
        command = new AutomationCommand(Expect, key, value);
        error = "";
        return true;
    }

    private static (string First, string Remainder) SplitFirst(string text)
    {
        var cut = text.IndexOfAny([' ', '\t']);
        return cut < 0 ? (text, "") : (text[..cut], text[(cut + 1)..].Trim());
    }

    private static string ArgumentName(string verb) => verb switch
    {
        Wait => "a number of seconds",
        Get or Delete or ExpectAbsent => "a key",
        SelectItem => "an item name",
        Key => "a key name (" + string.Join(", ", KeyNames.Actions.Keys) + ")",
        Pad => "a button name (" + string.Join(", ", PadButtons.Names.Keys) + ")",
        ExpectScene => "a scene name",
        Dump or Screenshot => "a file name",
        _ => "a node name",
    };

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
