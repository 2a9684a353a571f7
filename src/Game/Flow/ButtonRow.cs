using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>A row of buttons some of which a release may hide: the shown ones close up, centred where the whole row was.</summary>
public static class ButtonRow
{
    /// <summary>Shows each button whose flag is set and spaces the shown ones evenly about the row's middle; the row's spacing is kept.</summary>
    public static void ShowAndCentre(IReadOnlyList<(SceneObject? Button, bool Shown)> row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var buttons = row.Where(b => b.Button is not null).ToList();
        if (buttons.Count == 0)
        {
            return;
        }
        var xs = buttons.Select(b => b.Button!.AnchoredPosition.X).ToList();
        var middle = (xs.Min() + xs.Max()) / 2f;
        var spacing = buttons.Count > 1 ? (xs.Max() - xs.Min()) / (buttons.Count - 1) : 0f;
        var shown = buttons.Where(b => b.Shown).Select(b => b.Button!).ToList();
        foreach (var (button, isShown) in buttons)
        {
            button!.SetActive(isShown);
        }
        for (var i = 0; i < shown.Count; i++)
        {
            var position = shown[i].AnchoredPosition;
            shown[i].AnchoredPosition = position with { X = middle + ((i - ((shown.Count - 1) / 2f)) * spacing) };
        }
    }
}
