namespace Vesk.Engine.Audio;

/// <summary>
/// One synthesised sound in the manner of sfxr: a wave whose pitch slides from a start to an end
/// frequency under an attack-sustain-decay envelope, with optional vibrato, a pitch jump part-way
/// (arpeggio), a low-pass filter and repeats.
/// </summary>
public sealed record SfxParams
{
    public SfxWave Wave { get; init; } = SfxWave.Square;

    public float StartFrequency { get; init; } = 440f;

    public float EndFrequency { get; init; } = 440f;

    public float Attack { get; init; }

    public float Sustain { get; init; } = 0.1f;

    /// <summary>Extra loudness at the start of the sustain, decaying through it (0 to 1).</summary>
    public float Punch { get; init; }

    public float Decay { get; init; } = 0.1f;

    /// <summary>Share of the square wave's period spent high (0 to 1).</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoDepth { get; init; }

    public float VibratoSpeed { get; init; }

    /// <summary>Pitch factor applied after <see cref="ArpeggioTime"/> seconds; 1 for none.</summary>
    public float ArpeggioFactor { get; init; } = 1f;

    public float ArpeggioTime { get; init; }

    /// <summary>Low-pass cut-off as a share (1: open).</summary>
    public float LowPass { get; init; } = 1f;

    public float Volume { get; init; } = 0.5f;

    /// <summary>Plays the whole envelope this many times in a row.</summary>
    public int Repeats { get; init; } = 1;

    public float Length => (Attack + Sustain + Decay) * Math.Max(1, Repeats);
}
