using System.Text.Json;
using EscapeHall.Desktop.Storage;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>Reads the game's "saved: KEY=VALUE ..." lines and replays them into the state they leave.</summary>
internal static class SavedTrace
{
    /// <summary>The value text the line gives each key; "-" for a deleted key.</summary>
    public static IReadOnlyList<(string Key, string Value)> Parse(string line)
    {
        if (!line.StartsWith(SavedLine.Prefix, StringComparison.Ordinal))
        {
            throw new FormatException($"not a saved line: {line}");
        }
        var pairs = new List<(string, string)>();
        var at = SavedLine.Prefix.Length;
        while (at < line.Length)
        {
            var equals = line.IndexOf('=', at);
            if (equals < 0)
            {
                throw new FormatException($"no value after '{line[at..]}' in: {line}");
            }
            var key = line[at..equals];
            var end = line[equals + 1] == '"' ? EndOfJsonString(line, equals + 1) : line.IndexOf(' ', equals + 1);
            end = end < 0 ? line.Length : end;
            pairs.Add((key, line[(equals + 1)..end]));
            at = end + 1;
        }
        return pairs;
    }

    /// <summary>The state after the lines, on top of an empty store: key to value text, deleted keys gone.</summary>
    public static Dictionary<string, string> Replay(IEnumerable<string> lines)
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            foreach (var (key, value) in Parse(line))
            {
                if (value == "-")
                {
                    state.Remove(key);
                }
                else
                {
                    state[key] = value;
                }
            }
        }
        return state;
    }

    private static int EndOfJsonString(string line, int quote)
    {
        for (var i = quote + 1; i < line.Length; i++)
        {
            if (line[i] == '\\')
            {
                i++;
            }
            else if (line[i] == '"')
            {
                // Checks that it really is one JSON string.
                JsonSerializer.Deserialize<string>(line[quote..(i + 1)]);
                return i + 1;
            }
        }
        throw new FormatException($"unterminated string in: {line}");
    }
}
