/*
 * Carries one value with a tag: Kind says which of the three value properties counts, and the
 * others keep 0 or null. The private constructor and the Of factories keep tag and value in step,
 * and HandlerRegistry matches the tag against the handler's own kind.
 */
using System.Globalization;

namespace EscapeHall.Platform.Scenes;

/// <summary>The optional argument a button or a delayed call passes to a handler.</summary>
public readonly record struct HandlerArgument
{
    private HandlerArgument(HandlerArgumentKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    /// <summary>
    /// The default struct has Kind 0, which is None, so an omitted argument means no argument.
    /// </summary>
    public static HandlerArgument None => default;

    public HandlerArgumentKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? StringValue { get; }

    public static HandlerArgument Of(int value) => new(HandlerArgumentKind.IntValue, value, 0f, null);

    public static HandlerArgument Of(float value) => new(HandlerArgumentKind.FloatValue, 0, value, null);

    public static HandlerArgument Of(string value) => new(HandlerArgumentKind.StringValue, 0, 0f, value);

    /// <summary>
    /// The invariant culture prints 1.5 as "1.5" on machines that use a decimal comma too.
    /// </summary>
    public override string ToString() => Kind switch
    {
        HandlerArgumentKind.IntValue => IntValue.ToString(CultureInfo.InvariantCulture),
        HandlerArgumentKind.FloatValue => FloatValue.ToString(CultureInfo.InvariantCulture),
        HandlerArgumentKind.StringValue => $"\"{StringValue}\"",
        _ => "",
    };
}
