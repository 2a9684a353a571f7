namespace EscapeHall.Platform.Audio;

/// <summary>
/// One voice: a clip, a volume and a play state. Called from the frame thread only.
/// Setting a different clip stops the channel, so a stale sound never keeps running under a new name.
/// Disposing stops it for good and lets the audio system forget it: the owner of a channel disposes it
/// when it goes, or its music would play on and its clip stay in memory.
/// </summary>
public interface IAudioChannel : IDisposable
{
    string Name { get; }

    AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    float Volume { get; set; }

    bool Looping { get; set; }

    /// <summary>False while paused or stopped.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Starts the clip from its beginning, even when it is already playing. Does nothing without a clip.</summary>
    void Play();

    void StopPlaying();

    /// <summary>Holds the position; does nothing unless playing.</summary>
    void Pause();

    /// <summary>Continues a paused clip; does nothing unless paused.</summary>
    void Unpause();
}
