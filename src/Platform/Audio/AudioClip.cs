namespace EscapeHall.Platform.Audio;

/// <summary>A sound as it came from the content: still encoded (mp3), decoded by the audio backend when played.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, ReadOnlyMemory<byte> encoded, double? lengthSeconds = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (lengthSeconds is { } length && (double.IsNaN(length) || length < 0))
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), length, "A clip's length cannot be negative.");
        }

        Name = name;
        Encoded = encoded;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    public ReadOnlyMemory<byte> Encoded { get; }

    /// <summary>Null when the content did not say; nothing in the engine needs it to play.</summary>
    public double? LengthSeconds { get; }

    public override string ToString() => Name;
}
