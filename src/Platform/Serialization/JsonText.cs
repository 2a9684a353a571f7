using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EscapeHall.Platform.Serialization;

/// <summary>JSON string literals written and read without the serializer, so no reflection is involved.</summary>
public static class JsonText
{
    /// <summary>The text as a JSON string literal, escaped by the encoder (the serializer's default when none).</summary>
    public static string Quote(string text, JavaScriptEncoder? encoder = null)
    {
        var buffer = new ArrayBufferWriter<byte>(text.Length + 2);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = encoder }))
        {
            writer.WriteStringValue(text);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads one JSON string literal that makes up the whole text.</summary>
    /// <exception cref="JsonException">The text is not exactly one JSON string.</exception>
    public static string Unquote(string literal)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(literal));
        if (!reader.Read() || reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("expected a JSON string");
        }
        string text;
        try
        {
            text = reader.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            // An escaped lone surrogate ("\ud800") is valid JSON syntax but no text.
            throw new JsonException(e.Message, e);
        }
        if (reader.Read())
        {
            throw new JsonException("unexpected text after the JSON string");
        }
        return text;
    }
}
