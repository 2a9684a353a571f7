using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>
/// The five native ad panels of the game scene, by number: whether an ad is drawn in each, and which
/// of them an overlay (menu, hint camera) or the item close-up has put out of sight, so that each
/// brings back exactly the panels it put away. The one record of the panels; the game, the inventory
/// and the native ads all ask it.
/// </summary>
public sealed class NativePanelState
{
    public const int Count = 5;

    private readonly bool[] _adShown = new bool[Count];
    private readonly bool[] _putAwayByOverlay = new bool[Count];
    private readonly bool[] _hiddenByCloseUp = new bool[Count];
    private SceneObject[] _panels = [];

    /// <summary>The panels in number order, once the scene is found.</summary>
    public IReadOnlyList<SceneObject> Panels => _panels;

    public void Attach(SceneObject[] panels) => _panels = panels;

    /// <summary>The panel's number, or -1 for a node that is none of them.</summary>
    public int NumberOf(SceneObject panel) => Array.IndexOf(_panels, panel);

    public bool AdShown(int number) => _adShown[number];

    public void SetAdShown(int number, bool shown) => _adShown[number] = shown;

    public bool PutAwayByOverlay(int number) => _putAwayByOverlay[number];

    public void SetPutAwayByOverlay(int number, bool putAway) => _putAwayByOverlay[number] = putAway;

    public bool HiddenByCloseUp(int number) => _hiddenByCloseUp[number];

    /// <summary>An overlay opens: the panels with an ad go out of sight.</summary>
    public void PutAwayForOverlay()
    {
        for (var i = 0; i < _panels.Length; i++)
        {
            if (_adShown[i])
            {
                _panels[i].SetActive(false);
                _putAwayByOverlay[i] = true;
            }
        }
    }

    /// <summary>The overlay closes: what it put away comes back.</summary>
    public void BringBackAfterOverlay() => BringBack(_putAwayByOverlay);

    /// <summary>The item close-up opens over every panel on screen.</summary>
    public void HideForCloseUp()
    {
        for (var i = 0; i < _panels.Length; i++)
        {
            if (_panels[i].ActiveSelf)
            {
                _panels[i].SetActive(false);
                _hiddenByCloseUp[i] = true;
            }
        }
    }

    public void BringBackAfterCloseUp() => BringBack(_hiddenByCloseUp);

    /// <summary>
    /// An ad arrived for a panel. It goes on screen unless the close-up or an overlay is up; then it
    /// waits for whichever is up to bring it back when it closes.
    /// </summary>
    public void ShowArrived(int number, bool closeUpOpen, bool overlayOpen)
    {
        _adShown[number] = true;
        if (closeUpOpen)
        {
            _hiddenByCloseUp[number] = true;
        }
        else if (overlayOpen)
        {
            _putAwayByOverlay[number] = true;
        }
        else
        {
            _panels[number].SetActive(true);
        }
    }

    // Shows the panels one hider marked and clears its marks.
    private void BringBack(bool[] marked)
    {
        for (var i = 0; i < _panels.Length; i++)
        {
            if (marked[i])
            {
                _panels[i].SetActive(true);
                marked[i] = false;
            }
        }
    }
}
