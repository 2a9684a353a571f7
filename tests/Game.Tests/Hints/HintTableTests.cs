using EscapeHall.Game.Hints;

namespace EscapeHall.Game.Tests.Hints;

public class HintTableTests
{
    public static TheoryData<string, string[][]> Tables => new()
    {
        { "3,A,B,C,ja,en\n", [["3", "A", "B", "C", "ja", "en"]] },
        // Field 1 empty or blank: dropped.
        { "3,,B\n4, ,B\n5,A\n", [["5", "A"]] },
        // One field only: dropped.
        { "3\n", [] },
        // A carriage return stays in the last field.
        { "3,A,,,ja,en\r\n", [["3", "A", "", "", "ja", "en\r"]] },
        // Blank lines dropped, no quoting: a quoted comma still cuts.
        { "\n   \n3,\"A,B\"\n", [["3", "\"A", "B\""]] },
        // A header is kept as a row.
        { "step,picture\n3,A\n", [["step", "picture"], ["3", "A"]] },
        // A line over 4096 characters is no row; one of exactly 4096 is, and the lines around a long one stay.
        { "3,A\n4," + new string('x', 4095) + "\n5,B", [["3", "A"], ["5", "B"]] },
        { "4," + new string('x', 4094), [["4", new string('x', 4094)]] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Lines_become_rows_by_the_table_rules(string text, string[][] rows)
    {
        Assert.Equal(rows, HintCsv.Parse(text));
    }

    [Theory]
    [InlineData("step,picture\n3,A\n", 3, "A")]
    [InlineData("step,picture\n3,A\n", 0, null)]
    [InlineData("3,A\n3,B\n", 3, "A")]
    [InlineData("03,A\n", 3, "A")]
    [InlineData("x3,A\n", 3, null)]
    public void A_stage_uses_its_first_row_and_a_header_never_matches(string text, int stage, string? picture)
    {
        Assert.Equal(picture, HintCsv.FirstRowOf(HintCsv.Parse(text), stage)?[1]);
    }

    [Theory]
    [InlineData("5,2\n", 5, 2)]
    [InlineData("5,1\r\n", 5, 1)]
    [InlineData("5,x\n5,1\n", 5, 1)]
    [InlineData("4,2\n", 5, 0)]
    [InlineData("step,condition\n", 0, 0)]
    public void The_skip_condition_is_the_first_number_of_the_stage_or_zero(string text, int stage, int condition)
    {
        Assert.Equal(condition, HintCsv.SkipCondition(HintCsv.Parse(text), stage));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("ヒント", "ヒント")]
    [InlineData("解答箇所", "解答箇所")]
    [InlineData("ヒント１です", "ヒント１\nです")]
    [InlineData("あいうえおかきくけこ", "あいうえ\nおかきく\nけこ")]
    [InlineData("あいうえおかきく", "あいうえ\nおかきく")]
    [InlineData("あいうえおかきくけ", "あいうえ\nおかきく\nけ")]
    public void Japanese_labels_break_after_every_fourth_character(string label, string wrapped)
    {
        Assert.Equal(wrapped, HintLabels.JapaneseLineFeeds(label));
    }
}
