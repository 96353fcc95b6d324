namespace Vesk.Engine.Audio;

/// <summary>Where sources send their sound: a real output, or nothing (headless, or no device).</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard (no device).</summary>
    bool IsSilent { get; }

    /// <summary>Starts a clip and gives a voice number for later changes; volume 0 to 1, pan -1 (left) to 1 (right).</summary>
    int Play(AudioClip clip, bool loop, float volume, float pan, float pitch);

    void Update(int voice, float volume, float pan, float pitch);

    void Stop(int voice);
}
