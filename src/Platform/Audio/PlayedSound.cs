namespace EscapeHall.Platform.Audio;

/// <summary>One start of a clip on a channel, with the volume it started at.</summary>
public readonly record struct PlayedSound(string Channel, string Clip, float Volume)
{
    public override string ToString() => $"{Channel}:{Clip}";
}
