using System.Globalization;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// What a code-written text node shows: a row of the label table, which the node then shows in the
/// player's language through <see cref="mbLocalize"/>, or a literal (empty, a digit) that a controller
/// fills in. A string converts to a literal, so the node writers take either.
/// </summary>
public readonly record struct LabelText(string Literal, string? Key, IReadOnlyList<string> Args)
{
    public static LabelText Of(string key, params object[] args) =>
        new("", key, [.. args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture) ?? "")]);

    public static implicit operator LabelText(string literal) => new(literal, null, []);

    /// <summary>Adds the label's component to a node that already has its Text; a literal adds nothing.</summary>
    public SceneFileNode Apply(SceneFileNode node)
    {
        if (Key is { } key)
        {
            var component = new ControllerSettings(nameof(mbLocalize)).Set(nameof(mbLocalize.Key), key);
            if (Args.Count > 0)
            {
                component.Set(nameof(mbLocalize.Args), Args);
            }
            node.Components.Add(component);
        }
        return node;
    }
}
