/*
 * Pins the text syntax of automation commands by feeding single lines to the parser. TryParse has
 * three outcomes: true with a command, true with null for a line that holds nothing to run, and
 * false with a message. The tables cover these in turn, then the typed values that set and wait
 * carry beside their plain argument.
 */
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Automation;

public class AutomationCommandTests
{
    /// <summary>
    /// Spaces around the verb and at the end are dropped. Most verbs take the whole rest of the
    /// line as one argument, so node names and paths may contain spaces; expect splits it at the
    /// first space, so "expect Name two words" gives "Name" and "two words".
    /// </summary>
    [Theory]
    [InlineData("tap Btn_R01_Box00_01", "tap", "Btn_R01_Box00_01", null)]
    [InlineData("  tap   Main Panel  ", "tap", "Main Panel", null)]
    [InlineData("select-item Item_Sword00_00", "select-item", "Item_Sword00_00", null)]
    [InlineData("scene", "scene", null, null)]
    [InlineData("get RX00_HintCt", "get", "RX00_HintCt", null)]
    [InlineData("expect RX00_Item_Key00_00 1", "expect", "RX00_Item_Key00_00", "1")]
    [InlineData("expect Name two words", "expect", "Name", "two words")]
    [InlineData("dump /tmp/a folder/store.json", "dump", "/tmp/a folder/store.json", null)]
    [InlineData("expect-hidden ItemPanel", "expect-hidden", "ItemPanel", null)]
    [InlineData("quit", "quit", null, null)]
    public void Reads_commands_and_their_arguments(string line, string verb, string? argument, string? value)
    {
        // Arguments are evaluated left to right, so error is already filled when it is passed as
        // the failure message.
        Assert.True(AutomationCommand.TryParse(line, out var command, out var error), error);

        Assert.Equal(new AutomationCommand(verb, argument, value), command);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# a comment")]
    [InlineData("   # an indented comment")]
    public void Blank_lines_and_comments_are_no_commands(string line)
    {
        // The result is true, so a caller has to test the command for null before running it.
        Assert.True(AutomationCommand.TryParse(line, out var command, out _));
        Assert.Null(command);
    }

    [Theory]
    [InlineData("jump Btn", "unknown command \"jump\"")]
    [InlineData("tap", "tap needs a node name")]
    [InlineData("scene Title", "scene takes no argument")]
    [InlineData("wait", "wait needs a number of seconds")]
    [InlineData("wait soon", "not \"soon\"")]
    [InlineData("wait -1", "not \"-1\"")]
    [InlineData("wait NaN", "not \"NaN\"")]
    [InlineData("wait 86401", "at most 86400 seconds")]
    [InlineData("wait 1e9", "at most 86400 seconds")]
    [InlineData("set Key int", "set needs a key, a type")]
    [InlineData("set Key bool true", "unknown type \"bool\"")]
    [InlineData("set Key int 1.5", "\"1.5\" is no int")]
    [InlineData("set Key string \"unclosed", "is no string")]
    [InlineData("expect Key", "expect needs a key and a value")]
    [InlineData("expect Key \"broken", "no valid JSON string")]
    [InlineData("expect Key \"\\ud800\"", "no valid JSON string")]
    [InlineData("set Key string \"\\udc00 alone\"", "is no string")]
    [InlineData("TAP Btn", "unknown command \"TAP\"")]
    public void Bad_lines_say_what_is_wrong(string line, string says)
    {
        Assert.False(AutomationCommand.TryParse(line, out var command, out var error));
        Assert.Null(command);
        Assert.Contains(says, error);
    }

    /// <summary>
    /// A property supplies these cases because attribute arguments must be constants, which
    /// PrefsValue is not. Unquoted text is taken as written; JSON quotes are what keep outer spaces
    /// or give an empty string.
    /// </summary>
    public static TheoryData<string, PrefsValue> Sets => new()
    {
        { "set K int -42", PrefsValue.OfInt(-42) },
        { "set K float 0.25", PrefsValue.OfFloat(0.25f) },
        { "set K float 1e3", PrefsValue.OfFloat(1000f) },
        { "set K string hello world", PrefsValue.OfString("hello world") },
        { "set K string \"  padded \"", PrefsValue.OfString("  padded ") },
        { "set K string \"\"", PrefsValue.OfString("") },
        { "set K string 脱出", PrefsValue.OfString("脱出") },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Set_reads_its_value_as_the_type_named(string line, PrefsValue expected)
    {
        Assert.True(AutomationCommand.TryParse(line, out var command, out var error), error);

        Assert.Equal("K", command!.Argument);
        Assert.Equal(expected, command.SetValue);
    }

    /// <summary>
    /// "0.5" must mean half a second even where the system culture writes a decimal comma. Zero is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("wait 2", 2f)]
    [InlineData("wait 0.5", 0.5f)]
    [InlineData("wait 0", 0f)]
    public void Wait_reads_seconds_in_invariant_culture(string line, float seconds)
    {
        Assert.True(AutomationCommand.TryParse(line, out var command, out _));
        Assert.Equal(seconds, command!.Seconds);
    }
}
