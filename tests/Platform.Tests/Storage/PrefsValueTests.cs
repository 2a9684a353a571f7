/*
 * Builds values from entry lines through PrefsOps.Entry and compares their ToString text with a
 * JSON-style literal. A whole float keeps a decimal part and a string keeps its quotes, so int 42,
 * float 42 and string 42 print as 42, 42.0 and "42".
 */
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Storage;

public sealed class PrefsValueTests
{
    // Log and dump readers tell the kinds apart by the text alone.
    [Theory]
    [InlineData("int x 42", "42")]
    [InlineData("int x -2147483648", "-2147483648")]
    [InlineData("float x 42", "42.0")]
    [InlineData("float x -0", "-0.0")]
    [InlineData("float x 0.1", "0.1")]
    [InlineData("float x 1E-45", "1E-45")]
    [InlineData("float x 3.4028235E+38", "3.4028235E+38")]
    [InlineData("float x NaN", "NaN")]
    [InlineData("float x -Infinity", "-Infinity")]
    [InlineData("string x 42", "\"42\"")]
    [InlineData("string x ", "\"\"")]
    [InlineData("string x say \"hi\"\n\\", "\"say \\\"hi\\\"\\n\\\\\"")]
    [InlineData("string x clé <✓>", "\"clé <✓>\"")]
    public void ToStringIsAJsonLiteralThatShowsTheKind(string entry, string expected)
    {
        Assert.Equal(expected, PrefsOps.Entry(entry).Value.ToString());
    }
}
