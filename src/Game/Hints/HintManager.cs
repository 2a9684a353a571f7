using EscapeHall.Game.Content;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>Makes the picture buttons of the hint detail panel from a row's picture names.</summary>
public sealed class HintManager
{
    public HintManager(SceneObject parentTransform, SceneObject buttonPrefab)
    {
        this.parentTransform = parentTransform;
        this.buttonPrefab = buttonPrefab;
    }

    public SceneObject parentTransform { get; }

    public SceneObject buttonPrefab { get; }

    /// <summary>The name picture button j gets; the template's own name is spared when the panel is cleared, so copies need another.</summary>
    public static string PictureButtonName(int j) => "HintPicture_" + j.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One shown button per non-empty name; the folder path is not used, the pictures come from the downloaded content.</summary>
    public List<SceneObject> GenerateButtonsFromCSV(IReadOnlyList<string> imageNames, string imageFolderPath)
    {
        _ = imageFolderPath;
        var made = new List<SceneObject>();
        foreach (var name in imageNames.Where(n => n.Length > 0))
        {
            var button = NodeCopy.Clone(buttonPrefab, parentTransform, PictureButtonName(made.Count));
            if (button.Image is { } image)
            {
                image.Sprite = StartAssetBundleManager.Instance?.GetCreditAudio(name);
            }
            button.AddComponent(new HintButton()).SetHintImage(name);
            button.SetActive(true);
            made.Add(button);
        }
        return made;
    }
}
