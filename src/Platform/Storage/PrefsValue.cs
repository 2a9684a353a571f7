using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using EscapeHall.Platform.Serialization;

namespace EscapeHall.Platform.Storage;

/// <summary>One stored value with its type. Equality compares kind and value; NaN equals NaN.</summary>
public readonly record struct PrefsValue
{
    // Keeps é and < readable in logs; the output is never embedded in HTML.

    private readonly int _int;
    private readonly float _float;
    private readonly string? _string;

    private PrefsValue(PrefsValueKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        _int = intValue;
        _float = floatValue;
        _string = stringValue;
    }

    public PrefsValueKind Kind { get; }

    public static PrefsValue OfInt(int value) => new(PrefsValueKind.IntValue, value, 0f, null);

    public static PrefsValue OfFloat(float value) => new(PrefsValueKind.FloatValue, 0, value, null);

    public static PrefsValue OfString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(PrefsValueKind.StringValue, 0, 0f, value);
    }

    public bool TryGetInt(out int value)
    {
        value = _int;
        return Kind == PrefsValueKind.IntValue;
    }

    public bool TryGetFloat(out float value)
    {
        value = _float;
        return Kind == PrefsValueKind.FloatValue;
    }

    public bool TryGetString([NotNullWhen(true)] out string? value)
    {
        value = _string;
        return Kind == PrefsValueKind.StringValue;
    }

    /// <summary>
    /// A JSON literal that keeps the kind readable: <c>42</c>, <c>42.0</c>, <c>"42"</c>.
    /// Non-finite floats print as NaN, Infinity and -Infinity, which plain JSON lacks.
    /// </summary>
    public override string ToString() => Kind switch
    {
        PrefsValueKind.IntValue => _int.ToString(CultureInfo.InvariantCulture),
        PrefsValueKind.FloatValue => FormatFloat(_float),
        _ => JsonText.Quote(_string ?? "", JavaScriptEncoder.UnsafeRelaxedJsonEscaping),
    };

    private static string FormatFloat(float value)
    {
        if (float.IsNaN(value))
        {
            return "NaN";
        }
        if (float.IsInfinity(value))
        {
            return value > 0 ? "Infinity" : "-Infinity";
        }
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
