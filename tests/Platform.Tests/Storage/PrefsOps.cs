using System.Globalization;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Storage;

/// <summary>
/// A line per store call, so cases read as tables: "int KEY 5", "float KEY 1.5",
/// "string KEY any text", "delete KEY", "clear", "save". The same form describes
/// an expected entry: "int KEY 5" means KEY holds the int 5.
/// </summary>
internal static class PrefsOps
{
    public static void Apply(IPrefsStore store, string op)
    {
        string[] parts = op.Split(' ', 3);
        switch (parts[0])
        {
            case "delete":
                store.DeleteKey(parts[1]);
                break;
            case "clear":
                store.DeleteAll();
                break;
            case "save":
                store.Save();
                break;
            default:
                (string key, PrefsValue value) = Entry(op);
                switch (value.Kind)
                {
                    case PrefsValueKind.IntValue:
                        store.SetInt(key, value.TryGetInt(out int i) ? i : 0);
                        break;
                    case PrefsValueKind.FloatValue:
                        store.SetFloat(key, value.TryGetFloat(out float f) ? f : 0f);
                        break;
                    default:
                        store.SetString(key, value.TryGetString(out string? s) ? s : "");
                        break;
                }
                break;
        }
    }

    public static (string Key, PrefsValue Value) Entry(string line)
    {
        string[] parts = line.Split(' ', 3);
        PrefsValue value = parts[0] switch
        {
            "int" => PrefsValue.OfInt(int.Parse(parts[2], CultureInfo.InvariantCulture)),
            "float" => PrefsValue.OfFloat(float.Parse(parts[2], CultureInfo.InvariantCulture)),
            "string" => PrefsValue.OfString(parts[2]),
            _ => throw new ArgumentException($"not an entry: {line}"),
        };
        return (parts[1], value);
    }

    /// <summary>Every key an op line names.</summary>
    public static IEnumerable<string> KeysNamed(IEnumerable<string> ops) =>
        ops.Select(op => op.Split(' ', 3)).Where(parts => parts.Length > 1).Select(parts => parts[1]);
}
