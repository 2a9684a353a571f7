namespace EscapeHall.Game.Core;

/// <summary>What a label does once its view has faded in.</summary>
public enum FadeInEffect
{
    /// <summary>The view becomes the given zoom level.</summary>
    ZoomTo,

    /// <summary>The view replaces the one of its level; the level stays.</summary>
    Replace,

    /// <summary>Back to level 2 with this view, hiding the views of the listed levels.</summary>
    BackToLevel2,

    /// <summary>A side-room screen: the hub wall it was entered from is switched off.</summary>
    EnterSideRoom,

    /// <summary>Level 3 with the buttons hidden, then the pyramid lights.</summary>
    PyramidLights,

    /// <summary>Only a later step: the ending, or the next cutscene frame.</summary>
    Delayed,
}
