using EscapeHall.Game.Content;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Core;

/// <summary>
/// The colour-assist setting: off by default, kept in its own key. On, the pictures whose colours
/// carry meaning are shown as their assist pictures, which add a symbol to each such colour.
/// </summary>
public static class ColourAssist
{
    public const string OffLabel = "assist.colourOff";

    public const string OnLabel = "assist.colourOn";

    public static bool IsOn(Engine engine) => engine.Store.GetInt(SaveKeys.ColourAssist) == 1;

    /// <summary>The label of the setting's button as it stands.</summary>
    public static string Label(Engine engine) => IsOn(engine) ? OnLabel : OffLabel;

    public static void Set(Engine engine, bool on)
    {
        engine.Store.SetInt(SaveKeys.ColourAssist, on ? 1 : 0);
        engine.Store.Save();
        Apply(engine);
    }

    /// <summary>Every picture shown now takes the setting's form; later lookups give that form too.</summary>
    public static void Apply(Engine engine)
    {
        if (StartAssetBundleManager.Existing is not { } assets)
        {
            return;
        }
        assets.ColourAssist = IsOn(engine);
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            foreach (var node in scene.Root.SelfAndDescendants())
            {
                if (node.Image is { Sprite: { } sprite } image && assets.Swapped(sprite) is { } wanted && !ReferenceEquals(wanted, sprite))
                {
                    image.Sprite = wanted;
                }
            }
        }
    }
}
