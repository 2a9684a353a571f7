using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Audio;

/// <summary>
/// Raylib's audio device behind the engine's channel seam. Clips stream from their mp3 bytes, so a
/// long music track is never decoded whole. The window steps <see cref="Update"/> once per frame.
/// </summary>
public sealed class RaylibAudioSystem : IAudioSystem, IDisposable
{
    private const int KeptPlays = 256;

    private readonly List<RaylibAudioChannel> _channels = [];
    private readonly Queue<string> _played = new();
    private readonly ILog _log;

    private RaylibAudioSystem(ILog log) => _log = log;

    /// <summary>The audio device, or null (with one warning) when the machine has none: the game then runs silent.</summary>
    public static RaylibAudioSystem? TryOpen(ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("no audio device could be opened; the game runs silent");
            return null;
        }
        return new RaylibAudioSystem(log);
    }

    public IAudioChannel CreateChannel(string name)
    {
        var channel = new RaylibAudioChannel(name, this, _log);
        _channels.Add(channel);
        return channel;
    }

    /// <summary>Feeds the streams; called once per frame.</summary>
    public void Update()
    {
        foreach (var channel in _channels)
        {
            channel.Update();
        }
    }

    /// <summary>The clips started since the last call, for the automation's <c>sounds</c>.</summary>
    public IReadOnlyList<string> TakePlayed()
    {
        var taken = _played.ToArray();
        _played.Clear();
        return taken;
    }

    public void Dispose()
    {
        foreach (var channel in _channels.ToArray())
        {
            channel.Dispose();
        }
        _channels.Clear();
        Raylib.CloseAudioDevice();
    }

    internal void Forget(RaylibAudioChannel channel) => _channels.Remove(channel);

    internal void Record(string clip)
    {
        if (_played.Count == KeptPlays)
        {
            _played.Dequeue();
        }
        _played.Enqueue(clip);
    }
}
