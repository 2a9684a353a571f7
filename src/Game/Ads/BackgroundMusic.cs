using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Ads;

/// <summary>Full-screen ads bring their own sound, so the game's music waits while one plays.</summary>
internal static class BackgroundMusic
{
    public static void Pause() => RX00_SoundManager.Instance?.bgmSource.Pause();

    public static void Resume() => RX00_SoundManager.Instance?.bgmSource.Unpause();
}
