namespace EscapeHall.Game.Core;

/// <summary>The return codes of fadeOutPanel: 1 back to a room screen, 2 to 6 down one level, 8 to 12 out of side rooms 2 to 6.</summary>
public static class FadeOutRules
{
    public static readonly IReadOnlyDictionary<int, FadeOutRule> ByCode = new Dictionary<int, FadeOutRule>
    {
        [1] = new(false, zoomState.NORMAL, HidesBackPanel: true),
        [2] = new(true, zoomState.ZOOM1),
        [3] = new(true, zoomState.ZOOM2),
        [4] = new(true, zoomState.ZOOM3),
        [5] = new(true, zoomState.ZOOM4),
        [6] = new(true, zoomState.ZOOM5),
        [8] = new(false, zoomState.NORMAL, LeftRoom: 2),
        [9] = new(false, zoomState.NORMAL, LeftRoom: 3),
        [10] = new(false, zoomState.NORMAL, LeftRoom: 4),
        [11] = new(false, zoomState.NORMAL, LeftRoom: 5),
        [12] = new(false, zoomState.NORMAL, LeftRoom: 6),
    };

    /// <summary>Leaving side room 2 to 6 fades its screen out with code 8 to 12.</summary>
    public static int LeaveCode(int room) => room + 6;
}
