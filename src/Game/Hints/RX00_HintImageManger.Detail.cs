/*
 * Shows the detail panel of an unlocked hint and enlarges one of its pictures on a tap. A board
 * button's listener calls OpenDetailPanel with its table row, which sets the caption, replaces the
 * picture buttons and binds each new one to Enlarge. The picture buttons share csvButtonParent
 * with fixed children of the panel, so both the placing loop and the clean-up tell them apart by
 * the names in PanelParts.
 */
using System.Numerics;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Game.Hints;

// The detail panel of a watched hint: its caption, its pictures as buttons, and a tapped picture enlarged.
public sealed partial class RX00_HintImageManger
{
    /// <summary>Children of the picture parent that belong to the panel itself and survive a clean-up.</summary>
    public static readonly IReadOnlySet<string> PanelParts = new HashSet<string>(StringComparer.Ordinal)
    {
        "CSVButton (Legacy)", "CloseBtn", "animatedPanel", "csvText",
    };

    /// <summary>
    /// Shared by all four tweens of Enlarge, so picture and close button finish together.
    /// </summary>
    public const float EnlargeTime = 1f;

    /// <summary>
    /// Hides only the enlarged picture; the detail panel and its picture buttons stay for another
    /// tap.
    /// </summary>
    public void CloseanimatedPanel()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        animatedPanel.SetActive(false);
    }

    /// <summary>The x of each picture button by how many the row has.</summary>
    public static IReadOnlyList<float> PictureX(int count) => count switch
    {
        1 => [0f],
        2 => [-150f, 150f],
        3 => [-200f, 0f, 200f],
        _ => [],
    };

    private void OpenDetailPanel(string[] row)
    {
        Sound?.Play(SoundEffects.decisionAudio);
        HintImageCSVBackPanel.SetActive(true);
        if (row.Length > 4 && HintImageCSVBackPanel.Find("csvText")?.Text is { } caption)
        {
            if (Japanese)
            {
                caption.Value = row[4];
            }
            else if (row.Length >= 6)
            {
                caption.Value = row[5];
            }
        }
        // The previous hint's buttons go before new ones are made, because the clean-up spares
        // nodes by name only and would take the new ones as well.
        DestroyPictureButtons();
        string[] names = [HintCsv.Field(row, 1), HintCsv.Field(row, 2), HintCsv.Field(row, 3)];
        var made = (hintManager ??= new HintManager(csvButtonParent, csvButtonPrefab)).GenerateButtonsFromCSV(names, PictureFolder());
        var xs = PictureX(made.Count);
        var j = 0;
        foreach (var child in csvButtonParent.Children)
        {
            if (PanelParts.Contains(child.Name) || child.Button is not { } button)
            {
                continue;
            }
            var picture = child;
            button.RemoveAllListeners();
            button.AddListener(() => Enlarge(picture));
            // PictureX has places for one to three buttons; for another count it is empty and the
            // buttons keep the position they were made with. Two pictures, for example, land at
            // -150 and 150.
            if (j < xs.Count)
            {
                child.AnchoredPosition = new Vector2(xs[j], 0f);
            }
            j++;
        }
    }

    private string PictureFolder() =>
        Engine.Device.Platform == Platform.Device.RuntimePlatform.Android ? Engine.Device.DataFolder + "/Del/Sprite" : "";

    /// <summary>
    /// Sizes are reset before the tweens so that each tap replays the growth, the picture from 100
    /// to 400 and the close button from 50 by 15 to 200 by 60, both fourfold.
    /// </summary>
    private void Enlarge(SceneObject picture)
    {
        Sound?.Play(SoundEffects.decisionAudio);
        var image = animatedImage.Image!;
        image.Sprite = picture.Image?.Sprite;
        image.Color = Color.White;
        animatedPanel.SetAsLastSibling();
        animatedPanel.SetActive(true);
        animatedImage.SizeDelta = new Vector2(100f, 100f);
        Engine.Tweens.Size(animatedImage, new Vector2(400f, 400f), EnlargeTime).SetEase(Ease.OutBounce);
        Engine.Tweens.AnchorPosition(animatedImage, new Vector2(0f, 30f), EnlargeTime).SetEase(Ease.OutBounce);
        animatedCloseButton.SizeDelta = new Vector2(50f, 15f);
        Engine.Tweens.Size(animatedCloseButton, new Vector2(200f, 60f), EnlargeTime).SetEase(Ease.OutBounce);
        Engine.Tweens.AnchorPosition(animatedCloseButton, new Vector2(0f, -240f), EnlargeTime).SetEase(Ease.OutBounce);
    }

    private void CloseDetailPanel()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        HintImageCSVBackPanel.SetActive(false);
        DestroyPictureButtons();
    }

    private void DestroyPictureButtons()
    {
        // The loop runs over a snapshot, so destroying a child cannot disturb the enumeration.
        foreach (var child in csvButtonParent.Children.ToArray())
        {
            if (!PanelParts.Contains(child.Name))
            {
                child.Destroy();
            }
        }
    }
}
