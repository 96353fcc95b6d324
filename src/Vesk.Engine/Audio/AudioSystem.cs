namespace Vesk.Engine.Audio;

/// <summary>The sound output in use; silent until a backend opens a real device.</summary>
public static class AudioSystem
{
    private static IAudioDevice _device = new SilentAudioDevice();

    public static IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? new SilentAudioDevice();
    }

    /// <summary>A factor on every source, 0 to 1.</summary>
    public static float MasterVolume { get; set; } = 1f;
}
