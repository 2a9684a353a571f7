using System.Globalization;
using System.Reflection;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Content;

/// <summary>
/// Every fixed label of the game in every language it speaks: Labels.tsv, one row per label and one
/// column per language, so a translator edits one file. Scene nodes show a row through
/// <see cref="mbLocalize"/>; controllers that write a label at run time read it here.
/// </summary>
public static class LabelTable
{
    private static readonly string[] ColumnNames = ["en", "ja", "ko", "pt", "ru", "es", "zh-Hans", "zh-Hant"];

    /// <summary>The table's language columns, English first; every other language reads English.</summary>
    public static IReadOnlyList<string> Columns => ColumnNames;

    private const string ResourceName = "EscapeHall.Game.Content.Labels.tsv";

    private static readonly Lazy<IReadOnlyDictionary<string, string[]>> Rows = new(Read);

    public static IEnumerable<string> Keys => Rows.Value.Keys;

    public static bool Has(string key) => Rows.Value.ContainsKey(key);

    /// <summary>The column a language reads: its own where the table has one, English for the rest.</summary>
    public static string Column(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.ChineseTraditional => "zh-Hant",
        _ => "en",
    };

    /// <summary>The label in a language column; an unknown key or column fails loudly, as an unknown handler does.</summary>
    public static string Text(string key, string column)
    {
        if (!Rows.Value.TryGetValue(key, out var row))
        {
            throw new KeyNotFoundException($"Labels.tsv has no label \"{key}\".");
        }
        var index = Array.IndexOf(ColumnNames, column);
        if (index < 0)
        {
            throw new ArgumentException($"Labels.tsv has no language column \"{column}\".", nameof(column));
        }
        return row[index];
    }

    public static string Text(string key, SystemLanguage language) => Text(key, Column(language));

    /// <summary>A label with its {0}, {1} ... filled in; numbers are written the same in every language.</summary>
    public static string Format(string key, SystemLanguage language, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Text(key, language), args);

    private static IReadOnlyDictionary<string, string[]> Read()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The program lacks its label table ({ResourceName}).");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads the table: a header naming the columns, then tab-separated rows; "\n" in a cell is a line break.</summary>
    public static IReadOnlyDictionary<string, string[]> Parse(string tsv)
    {
        var lines = tsv.Replace("\r\n", "\n").Split('\n').Where(l => l.Length > 0).ToList();
        string[] header = ["key", .. Columns];
        if (lines.Count == 0 || !lines[0].Split('\t').SequenceEqual(header))
        {
            throw new InvalidDataException($"Labels.tsv must start with the header \"{string.Join(' ', header)}\".");
        }
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Count; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells.Length != header.Length)
            {
                throw new InvalidDataException($"Labels.tsv line {i + 1} has {cells.Length} cells, not {header.Length}.");
            }
            if (!rows.TryAdd(cells[0], [.. cells.Skip(1).Select(c => c.Replace("\\n", "\n", StringComparison.Ordinal))]))
            {
                throw new InvalidDataException($"Labels.tsv line {i + 1} repeats the label \"{cells[0]}\".");
            }
        }
        return rows;
    }
}
