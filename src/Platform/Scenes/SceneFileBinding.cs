using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

/// <summary>A handler a button or slider calls, with its argument and the node whose controller owns it.</summary>
public readonly record struct SceneFileBinding(string Handler, HandlerArgument Argument = default, string? Target = null)
{
    public static implicit operator SceneFileBinding(string handler) => new(handler);

    internal void Write(Utf8JsonWriter writer)
    {
        if (Argument.Kind == HandlerArgumentKind.None && Target is null)
        {
            writer.WriteStringValue(Handler);
            return;
        }
        writer.WriteStartObject();
        writer.WriteString(SceneFileKeys.Handler, Handler);
        if (Target is not null)
        {
            writer.WriteString(SceneFileKeys.Target, Target);
        }
        switch (Argument.Kind)
        {
            case HandlerArgumentKind.IntValue: writer.WriteNumber(SceneFileKeys.Arg, Argument.IntValue); break;
            // A whole float would read back as an int, so it keeps a decimal point.
            case HandlerArgumentKind.FloatValue when float.IsInteger(Argument.FloatValue):
                writer.WritePropertyName(SceneFileKeys.Arg);
                writer.WriteRawValue(Argument.FloatValue.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
                break;
            case HandlerArgumentKind.FloatValue: writer.WriteNumber(SceneFileKeys.Arg, Argument.FloatValue); break;
            case HandlerArgumentKind.StringValue: writer.WriteString(SceneFileKeys.Arg, Argument.StringValue); break;
        }
        writer.WriteEndObject();
    }
}
