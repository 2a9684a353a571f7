/*
 * Collects one controller's field values in memory and later writes them as JSON properties. The
 * Set overloads funnel into Add, which boxes the value as a string, bool, float or string array,
 * and WriteSettings switches on that runtime type. The two must agree: a type stored by Add but
 * absent from the switch would be left out with no error.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

/// <summary>A controller by its kind, with its settings in order: values, and node names for node fields.</summary>
public sealed class ControllerSettings(string kind) : SceneFileComponent
{
    private readonly List<(string Field, object Value)> _settings = [];

    public override string Kind { get; } = kind;

    public ControllerSettings Set(string field, string value) => Add(field, value);

    public ControllerSettings Set(string field, bool value) => Add(field, value);

    public ControllerSettings Set(string field, float value) => Add(field, value);

    /// <summary>An array or list field: node names, one per entry.</summary>
    public ControllerSettings Set(string field, IEnumerable<string> values) => Add(field, values.ToArray());

    private ControllerSettings Add(string field, object value)
    {
        // The name is reserved for the component's own kind, so it is refused before anything is
        // stored.
        if (field == SceneFileKeys.Kind)
        {
            throw new ArgumentException($"A controller's setting cannot be named \"{SceneFileKeys.Kind}\".", nameof(field));
        }
        // Setting a field again replaces its value and moves it to the end: a, b, then a again
        // writes b, a. Without the removal the JSON would hold the property twice.
        _settings.RemoveAll(s => s.Field == field);
        _settings.Add((field, value));
        return this;
    }

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        foreach (var (field, value) in _settings)
        {
            switch (value)
            {
                case string text: writer.WriteString(field, text); break;
                case bool flag: writer.WriteBoolean(field, flag); break;
                case float number: writer.WriteNumber(field, number); break;
                // Set copied the names into this array, so later changes to the caller's
                // collection do not show; no names gives an empty JSON array.
                case string[] names:
                    writer.WriteStartArray(field);
                    foreach (var name in names)
                    {
                        writer.WriteStringValue(name);
                    }
                    writer.WriteEndArray();
                    break;
            }
        }
    }
}
