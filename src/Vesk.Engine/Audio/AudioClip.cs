namespace Vesk.Engine.Audio;

/// <summary>A mono sound in memory: samples from -1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency)
    {
        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A sample rate is positive");
        }

        Name = name;
        Samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }

    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    public int Channels => 1;

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)Frequency;
}
