using System.Globalization;

namespace EscapeHall.Platform.Scenes;

/// <summary>The optional argument a button or a delayed call passes to a handler.</summary>
public readonly record struct HandlerArgument
{
    private HandlerArgument(HandlerArgumentKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public static HandlerArgument None => default;

    public HandlerArgumentKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public static HandlerArgument Of(int value) => new(HandlerArgumentKind.Int, value, 0f, null);

    public static HandlerArgument Of(float value) => new(HandlerArgumentKind.Float, 0, value, null);

    public static HandlerArgument Of(string value) => new(HandlerArgumentKind.String, 0, 0f, value);

    public override string ToString() => Kind switch
    {
        HandlerArgumentKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        HandlerArgumentKind.Float => Float.ToString(CultureInfo.InvariantCulture),
        HandlerArgumentKind.String => $"\"{String}\"",
        _ => "",
    };
}
