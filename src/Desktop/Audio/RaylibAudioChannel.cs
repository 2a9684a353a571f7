/*
 * Plays one clip at a time from a private native copy of its bytes. Setting Clip only stores it;
 * the first Play loads the stream through EnsureLoaded, and later plays reuse it until the clip
 * changes or the channel is disposed. Volume and looping live in fields, so they can be set before
 * loading and are applied once the stream exists. RaylibAudioSystem must call Update each frame to
 * feed the stream, and is told of each start and of disposal.
 */
using System.Runtime.InteropServices;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Audio;

/// <summary>One voice on Raylib's device: a music stream over a copy of the clip's bytes that the stream reads as it plays.</summary>
public sealed unsafe class RaylibAudioChannel : IAudioChannel, IDisposable
{
    private readonly RaylibAudioSystem _system;
    private readonly ILog _log;
    private AudioClip? _clip;
    private Music _music;
    /// <summary>
    /// Memory owned by this channel, outside the garbage collector; null when nothing is loaded.
    /// </summary>
    private byte* _data;
    private bool _loaded;
    /// <summary>
    /// Set when the current clip failed to load, so that repeated plays neither try nor log again;
    /// a different clip clears it.
    /// </summary>
    private bool _unplayable;
    private float _volume = 1f;
    private bool _loop;

    internal RaylibAudioChannel(string name, RaylibAudioSystem system, ILog log)
    {
        Name = name;
        _system = system;
        _log = log;
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Setting the same clip again leaves it playing and loaded.
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            StopPlaying();
            Unload();
            _unplayable = false;
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp passes NaN through, so NaN is turned into silence first.
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_loaded)
            {
                Raylib.SetMusicVolume(_music, _volume);
            }
        }
    }

    public bool Looping
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_loaded)
            {
                _music.Looping = value;
            }
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public void Play()
    {
        if (_clip is null || !EnsureLoaded())
        {
            return;
        }
        // Stopping first rewinds the stream, so Play starts from the beginning even when the clip
        // is playing or paused.
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        IsPlaying = true;
        IsPaused = false;
        _system.Record(_clip.Name);
    }

    public void StopPlaying()
    {
        if (_loaded)
        {
            Raylib.StopMusicStream(_music);
        }
        IsPlaying = false;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        Raylib.PauseMusicStream(_music);
        IsPlaying = false;
        IsPaused = true;
    }

    public void Unpause()
    {
        // Resumes only what Pause stopped; after StopPlaying or a natural end this does nothing.
        if (!IsPaused)
        {
            return;
        }
        Raylib.ResumeMusicStream(_music);
        IsPaused = false;
        IsPlaying = true;
    }

    public void Dispose()
    {
        StopPlaying();
        Unload();
        _system.Forget(this);
    }

    internal void Update()
    {
        // A paused stream is skipped too, so the check below does not mistake a pause for the end.
        if (!IsPlaying)
        {
            return;
        }
        Raylib.UpdateMusicStream(_music);
        // A stream that does not loop stops by itself at its end; this is where IsPlaying learns
        // of it.
        if (!Raylib.IsMusicStreamPlaying(_music))
        {
            IsPlaying = false;
        }
    }

    private bool EnsureLoaded()
    {
        if (_loaded)
        {
            return true;
        }
        if (_unplayable)
        {
            return false;
        }
        var bytes = _clip!.Encoded.Span;
        if (bytes.IsEmpty)
        {
            _log.Warning($"clip {_clip.Name} has no bytes; nothing plays");
            _unplayable = true;
            return false;
        }
        // The stream decodes from this memory while it plays, so it must not move or go away before the stream does.
        _data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_data, bytes.Length));
        // Raylib takes a C string, hence the explicit terminating zero.
        fixed (byte* type = ".mp3\0"u8)
        {
            _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _data, bytes.Length);
        }
        if (!Raylib.IsMusicValid(_music))
        {
            _log.Warning($"clip {_clip.Name} is no mp3 that can be played");
            NativeMemory.Free(_data);
            _data = null;
            _unplayable = true;
            return false;
        }
        _loaded = true;
        _music.Looping = _loop;
        Raylib.SetMusicVolume(_music, _volume);
        return true;
    }

    private void Unload()
    {
        if (_loaded)
        {
            // The stream goes before its bytes, because it reads from them for as long as it
            // exists.
            Raylib.UnloadMusicStream(_music);
            _loaded = false;
        }
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
