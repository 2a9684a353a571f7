namespace EscapeHall.Platform.Audio;

public interface IAudioSystem
{
    /// <summary>A new channel each call; the name is for logs and recordings and need not be unique.</summary>
    IAudioChannel CreateChannel(string name);
}
