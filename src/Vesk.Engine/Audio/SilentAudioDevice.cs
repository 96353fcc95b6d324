namespace Vesk.Engine.Audio;

/// <summary>
/// Takes every call and plays nothing: the device when there is no sound output (headless runs,
/// a machine without an audio device). Sources still keep their own time, so game logic that waits
/// for a sound to end behaves the same.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _nextVoice;

    public bool IsSilent => true;

    public int Play(AudioClip clip, bool loop, float volume, float pan, float pitch) => ++_nextVoice;

    public void Update(int voice, float volume, float pan, float pitch)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Dispose()
    {
    }
}
