/*
 * Turns a tree of SceneFileNode objects into indented JSON text. Write opens the top object and
 * its node array, and WriteNode writes each node and recurses into its children. Unset values are
 * skipped, not written as null, because the reader takes its defaults from absent properties and
 * refuses null for these. The property names come from SceneFileKeys, which the reader uses too.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

/// <summary>Writes nodes as a scene file that <see cref="SceneFileReader"/> reads back into the same tree.</summary>
public static class SceneFileWriter
{
    /// <summary>
    /// The relaxed encoder keeps accented letters and characters such as &amp; readable instead of
    /// writing them as escape codes.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IEnumerable<SceneFileNode> nodes)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last bytes, so this block has to end before the buffer
        // is read, or the text would be cut short.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(SceneFileKeys.Nodes);
            foreach (var node in nodes)
            {
                WriteNode(writer, node);
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the length limits the decoding.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteNode(Utf8JsonWriter writer, SceneFileNode node)
    {
        writer.WriteStartObject();
        writer.WriteString(SceneFileKeys.Name, node.Name);
        // An explicit true is written as well; only null is left out.
        if (node.Active is { } active)
        {
            writer.WriteBoolean(SceneFileKeys.Active, active);
        }
        if (node.Rect is { } rect)
        {
            writer.WriteStartObject(SceneFileKeys.Rect);
            WritePair(writer, SceneFileKeys.AnchorMin, rect.AnchorMin);
            WritePair(writer, SceneFileKeys.AnchorMax, rect.AnchorMax);
            WritePair(writer, SceneFileKeys.Pivot, rect.Pivot);
            WritePair(writer, SceneFileKeys.Position, rect.Position);
            WritePair(writer, SceneFileKeys.Size, rect.Size);
            writer.WriteEndObject();
        }
        WriteTriple(writer, SceneFileKeys.Scale, node.Scale);
        WriteTriple(writer, SceneFileKeys.Rotation, node.Rotation);
        if (node.Components.Count > 0)
        {
            writer.WriteStartArray(SceneFileKeys.Components);
            foreach (var component in node.Components)
            {
                writer.WriteStartObject();
                // The component adds its settings to the object opened here, so WriteSettings must
                // write only properties and close whatever it opens.
                writer.WriteString(SceneFileKeys.Kind, component.Kind);
                component.WriteSettings(writer);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        // An empty list writes an empty array, which reads back the same as no children.
        if (node.Children is { } children)
        {
            writer.WriteStartArray(SceneFileKeys.Children);
            foreach (var child in children)
            {
                WriteNode(writer, child);
            }
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    private static void WritePair(Utf8JsonWriter writer, string key, Vector2? value)
    {
        if (value is { } v)
        {
            writer.WriteStartArray(key);
            writer.WriteNumberValue(v.X);
            writer.WriteNumberValue(v.Y);
            writer.WriteEndArray();
        }
    }

    /// <summary>
    /// Writes z every time, so the reader's substitute for a missing z does not come into play.
    /// </summary>
    private static void WriteTriple(Utf8JsonWriter writer, string key, Vector3? value)
    {
        if (value is { } v)
        {
            writer.WriteStartArray(key);
            writer.WriteNumberValue(v.X);
            writer.WriteNumberValue(v.Y);
            writer.WriteNumberValue(v.Z);
            writer.WriteEndArray();
        }
    }
}
