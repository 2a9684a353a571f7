namespace EscapeHall.Game.Core;

/// <summary>
/// One row of the return-code table of setFadeOutConf: the zoom state after a view faded out, whether
/// the room's back panel goes, and the side room left (0 for none).
/// </summary>
public sealed record FadeOutRule(bool IsZoomUp, zoomState Level, bool HidesBackPanel = false, int LeftRoom = 0);
