/*
 * Base of the settings classes that write themselves as JSON. A subclass names its kind and passes
 * its settings to the Write overloads, which skip null so that unset values stay out of the file.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

/// <summary>A component as a scene file holds it: its kind and the settings that are set.</summary>
public abstract class SceneFileComponent
{
    public abstract string Kind { get; }

    /// <summary>
    /// The writer must be inside an open JSON object, because settings are written as named
    /// properties.
    /// </summary>
    internal abstract void WriteSettings(Utf8JsonWriter writer);

    internal static void Write(Utf8JsonWriter writer, string key, bool? value)
    {
        if (value is { } v)
        {
            writer.WriteBoolean(key, v);
        }
    }

    internal static void Write(Utf8JsonWriter writer, string key, float? value)
    {
        // Utf8JsonWriter throws on NaN and infinity.
        if (value is { } v)
        {
            writer.WriteNumber(key, v);
        }
    }

    internal static void Write(Utf8JsonWriter writer, string key, string? value)
    {
        if (value is not null)
        {
            writer.WriteString(key, value);
        }
    }

    internal static void Write(Utf8JsonWriter writer, string key, Color? value)
    {
        if (value is { } v)
        {
            // Color's ToString decides the text in the file, so changing it changes the file
            // format.
            writer.WriteString(key, v.ToString());
        }
    }
}
