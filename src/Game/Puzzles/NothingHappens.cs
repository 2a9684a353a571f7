using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// An item used where it does nothing: the pair kept so the reveal can show it was tried, and, with
/// feedback on mistakes on, the fail sound and a short "Nothing happens" line over the view (off, the
/// tap does nothing a player notices, as the rules have it).
/// </summary>
public static class NothingHappens
{
    /// <summary>The line's node in the game scene, hidden until a tried item shows it.</summary>
    public const string LineNode = "NothingHappensLine";

    public const string LabelKey = "assist.nothingHappens";

    /// <summary>The line shows this long before it fades.</summary>
    public const float ShownTime = 1.2f;

    private const float FadeTime = 0.15f;

    /// <summary>
    /// The node that runs a hotspot handler: "Btn_R01_Box00_03" for "Script_Btn_R01_Box00_03"; an item's
    /// close-up is its own button, "Item_Pencil00_00" for "Script_Btn_Item_Pencil00_00".
    /// </summary>
    public static string ButtonOf(string handler)
    {
        var target = handler[ViewNames.HotspotHandlerPrefix.Length..];
        return target.StartsWith(ItemNames.Prefix, StringComparison.Ordinal) ? target : ViewNames.HotspotButtonPrefix + target;
    }

    /// <summary>Only when an item is selected; a tap with nothing selected stays silent, as before.</summary>
    public static void Tried(GameContext game, string handler, string selected)
    {
        if (selected.Length == 0)
        {
            return;
        }
        TriedItems.Add(game.Engine.Store, ButtonOf(handler), selected);
        if (!MistakeFeedback.IsOn(game.Engine))
        {
            return;
        }
        game.Sound?.Play(SoundEffects.donotopen2);
        if (game.Engine.Scenes.Find(LineNode) is not { FadeGroup: { } fade })
        {
            return;
        }
        var tweens = game.Engine.Tweens;
        tweens.Kill(fade);
        tweens.Fade(fade, 1f, FadeTime).OnComplete(() => tweens.Fade(fade, 0f, FadeTime).SetDelay(ShownTime));
    }
}
