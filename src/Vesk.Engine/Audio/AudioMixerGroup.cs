namespace Vesk.Engine.Audio;

/// <summary>A channel that sources send to (effects, music): its own volume and mute.</summary>
public sealed class AudioMixerGroup
{
    public AudioMixerGroup(string name) => Name = name;

    public string Name { get; }

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }
}
