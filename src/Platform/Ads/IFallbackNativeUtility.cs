namespace EscapeHall.Platform.Ads;

/// <summary>A native unit of the fallback network: it plays into a frame of the screen until hidden.</summary>
public interface IFallbackNativeUtility : IFallbackAdUtility
{
    /// <summary>Where the panel goes, in screen pixels from the top left.</summary>
    void SetFrame(float x, float y, float width, float height);

    /// <summary>Takes the panel off the screen; the close handler hears it.</summary>
    void Hide();
}
