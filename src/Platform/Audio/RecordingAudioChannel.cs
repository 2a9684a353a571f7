/*
 * Holds a voice's state as two flags that are never both true: playing, paused, or neither when
 * stopped. Play alone reports to the owning system, so resuming a paused clip adds no record.
 */
namespace EscapeHall.Platform.Audio;

/// <summary>
/// A channel that keeps the play state without making sound. There is no playback clock:
/// a clip, looping or not, counts as playing until it is stopped.
/// </summary>
public sealed class RecordingAudioChannel : IAudioChannel
{
    private readonly RecordingAudioSystem _system;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _disposed;

    internal RecordingAudioChannel(string name, RecordingAudioSystem system)
    {
        Name = name;
        _system = system;
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Compared by reference: assigning the same object again leaves it playing, while null
            // or another clip, even one with an equal name, stops it.
            if (!ReferenceEquals(_clip, value))
            {
                StopPlaying();
            }
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        // NaN is tested first because Math.Clamp would return it unchanged; 1.5 becomes 1.
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Looping { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public void Play()
    {
        if (_clip is null || _disposed)
        {
            return;
        }

        IsPlaying = true;
        IsPaused = false;
        // A restart while playing is recorded again, with the volume of that moment.
        _system.Record(new PlayedSound(Name, _clip.Name, _volume));
    }

    public void Dispose()
    {
        StopPlaying();
        // From here Play does nothing, so a forgotten channel can add no more records.
        _disposed = true;
        _system.Forget(this);
    }

    public void StopPlaying()
    {
        IsPlaying = false;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void Unpause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }
}
