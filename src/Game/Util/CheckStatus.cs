using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>A badge that shows whether a game is cleared (2), being played (1) or not yet played.</summary>
public sealed class CheckStatus : Controller
{
    public string isTargetStatus = "";
    public SceneObject? ClearPanel;
    public SceneObject? NowPlayingPanel;
    public SceneObject? UnplayedPanel;

    protected override void Start()
    {
        // Only ever activates: the scene decides what starts hidden.
        var panel = Engine.Store.GetInt(isTargetStatus) switch
        {
            2 => ClearPanel,
            1 => NowPlayingPanel,
            _ => UnplayedPanel,
        };
        panel?.SetActive(true);
    }
}
