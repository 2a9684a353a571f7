using System.Globalization;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The hint tables' format: lines cut at line feeds, fields cut at every comma, no quoting. A line
/// is a row only with at least two fields and a non-blank field 1 and no more than
/// <see cref="LineMaxLength"/> characters; a header is an ordinary row that never parses to a stage.
/// </summary>
public static class HintCsv
{
    /// <summary>A longer line is no hint of ours (the game's longest is 223 characters) and is left out, so a hostile table cannot blow up into huge rows.</summary>
    public const int LineMaxLength = 4096;

    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        for (var start = 0; start <= text.Length;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var length = end - start;
            var at = start;
            start = end + 1;
            if (length > LineMaxLength)
            {
                continue;
            }
            var line = text.Substring(at, length);
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }
            // A carriage return before the line feed stays in the last field, as the tables are read on the phone.
            var fields = line.Split(',');
            if (fields.Length >= 2 && !string.IsNullOrWhiteSpace(fields[1]))
            {
                rows.Add(fields);
            }
        }
        return rows;
    }

    /// <summary>The first row whose field 0 is the stage; later rows of the same stage are never used.</summary>
    public static string[]? FirstRowOf(IReadOnlyList<string[]> rows, int stage) =>
        rows.FirstOrDefault(r => TryInt(r[0], out var s) && s == stage);

    /// <summary>The unlock order of a stage: the first row of the stage with a number in field 1, else 0.</summary>
    public static int SkipCondition(IReadOnlyList<string[]> rows, int stage)
    {
        foreach (var row in rows)
        {
            if (TryInt(row[0], out var s) && s == stage && TryInt(row[1], out var condition))
            {
                return condition;
            }
        }
        return 0;
    }

    /// <summary>Field i of a row; a row shorter than that has it empty.</summary>
    public static string Field(string[] row, int i) => i < row.Length ? row[i] : "";

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
