using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>The one JSON line a command answers with: <c>{"ok":true,...}</c> or <c>{"ok":false,"error":"..."}</c>.</summary>
public sealed class AutomationReply
{
    // Node texts in Japanese or Russian stay readable; the replies are never embedded in HTML.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private AutomationReply(bool ok, string json, string? error)
    {
        Ok = ok;
        Json = json;
        Error = error;
    }

    public bool Ok { get; }

    public string Json { get; }

    public string? Error { get; }

    /// <summary>Set by <c>quit</c>: the run ends after this reply.</summary>
    public bool EndsRun { get; private init; }

    public static AutomationReply Success(Action<Utf8JsonWriter>? fields = null) => new(true, Write(true, fields), null);

    public static AutomationReply Failure(string error) => new(false, Write(false, w => w.WriteString("error", error)), error);

    internal static AutomationReply Quit() => new(true, Write(true, null), null) { EndsRun = true };

    public override string ToString() => Json;

    private static string Write(bool ok, Action<Utf8JsonWriter>? fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("ok", ok);
            fields?.Invoke(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
