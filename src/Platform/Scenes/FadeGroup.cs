namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The alpha, interactable and blocks-input triple of a panel; it applies to the whole subtree.
/// Shown means alpha 1, interactable and blocking input; hidden means alpha 0 and neither.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksInput { get; set; } = true;

    public void Show()
    {
        Alpha = 1f;
        Interactable = true;
        BlocksInput = true;
    }

    public void Hide()
    {
        Alpha = 0f;
        Interactable = false;
        BlocksInput = false;
    }
}
