namespace EscapeHall.Platform.Audio;

/// <summary>
/// Plays nothing and remembers every start of a clip, in order across all channels:
/// tests and automation ask it which sounds the game made. It keeps the latest
/// <see cref="Capacity"/> starts, so a long run that never asks keeps its memory bounded.
/// </summary>
public sealed class RecordingAudioSystem : IAudioSystem
{
    public const int Capacity = 20_000;

    private readonly object _gate = new();
    private readonly Queue<PlayedSound> _played = new();
    private readonly List<RecordingAudioChannel> _channels = [];

    public IReadOnlyList<PlayedSound> Played
    {
        get
        {
            lock (_gate)
            {
                return _played.ToArray();
            }
        }
    }

    /// <summary>The channels made and not yet disposed.</summary>
    public IReadOnlyList<RecordingAudioChannel> Channels
    {
        get
        {
            lock (_gate)
            {
                return _channels.ToArray();
            }
        }
    }

    IAudioChannel IAudioSystem.CreateChannel(string name) => CreateChannel(name);

    public RecordingAudioChannel CreateChannel(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var channel = new RecordingAudioChannel(name, this);
        lock (_gate)
        {
            _channels.Add(channel);
        }
        return channel;
    }

    /// <summary>Returns what played since the last call and forgets it, so each automation step sees only its own sounds.</summary>
    public IReadOnlyList<PlayedSound> TakePlayed()
    {
        lock (_gate)
        {
            var taken = _played.ToArray();
            _played.Clear();
            return taken;
        }
    }

    internal void Forget(RecordingAudioChannel channel)
    {
        lock (_gate)
        {
            _channels.Remove(channel);
        }
    }

    internal void Record(PlayedSound sound)
    {
        lock (_gate)
        {
            if (_played.Count == Capacity)
            {
                _played.Dequeue();
            }
            _played.Enqueue(sound);
        }
    }
}
