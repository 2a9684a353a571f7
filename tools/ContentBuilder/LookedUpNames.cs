using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>The names the content must hold, as the game looks them up (before lower-casing and the extension).</summary>
public sealed record LookedUpNames(IReadOnlyList<string> Pictures, IReadOnlyList<string> Sounds, IReadOnlyList<string> Tables)
{
    public static LookedUpNames Game { get; } = new(ContentNames.Pictures, ContentNames.Sounds, ContentNames.Tables);

    public static LookedUpNames None { get; } = new([], [], []);
}
