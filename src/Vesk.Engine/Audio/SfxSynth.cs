/*
 * Renders SfxParams to mono float samples from -1 to 1. Render does the work sample by sample: it
 * finds the pitch, advances a phase, reads the wave at that phase, filters it and scales it by
 * Envelope. Generate wraps one such result in a clip, and Mix adds several at their delays. There
 * is no shared state, so calls do not affect each other.
 */
namespace Vesk.Engine.Audio;

/// <summary>Turns sound parameters into samples; the same parameters and seed give the same samples.</summary>
public static class SfxSynth
{
    public const int SampleRate = 22050;

    public static AudioClip Generate(string name, SfxParams p, int seed = 1) => new(name, Render(p, seed), SampleRate);

    /// <summary>Several sounds laid over each other from their start (chords, a bell's partials).</summary>
    public static AudioClip Mix(string name, IReadOnlyList<(SfxParams Sound, float Delay)> parts, int seed = 1)
    {
        // The clip lasts until its latest-ending part is over. Max throws on an empty list, so at
        // least one part is required, and delays must not be negative.
        var length = parts.Max(x => x.Delay + x.Sound.Length);
        var samples = new float[(int)(length * SampleRate) + 1];
        for (var i = 0; i < parts.Count; i++)
        {
            // Each part gets its own seed, otherwise equal noise layers would be exact copies.
            var rendered = Render(parts[i].Sound, seed + i);
            var offset = (int)(parts[i].Delay * SampleRate);
            for (var s = 0; s < rendered.Length && offset + s < samples.Length; s++)
            {
                samples[offset + s] += rendered[s];
            }
        }

        // Clamping waits until all parts are summed, so that opposite peaks can cancel first.
        for (var s = 0; s < samples.Length; s++)
        {
            samples[s] = Math.Clamp(samples[s], -1f, 1f);
        }

        return new AudioClip(name, samples, SampleRate);
    }

    public static float[] Render(SfxParams p, int seed = 1)
    {
        var one = p.Attack + p.Sustain + p.Decay;
        var repeats = Math.Max(1, p.Repeats);
        // At least one sample is made, even when all the times are zero; Envelope then gives 0 and
        // the sample is silent.
        var count = Math.Max(1, (int)(one * repeats * SampleRate));
        var samples = new float[count];
        var rng = (uint)seed * 2654435761u;
        var phase = 0.0;
        var filtered = 0f;
        var noise = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            // Time within the current repeat. Pitch slide, arpeggio and envelope start over with
            // it, while vibrato, phase and filter run on. With a run of 0.14 seconds, t = 0.30
            // gives 0.02 in the third run.
            var local = t % one;
            var share = one <= 0 ? 0 : local / one;
            var frequency = p.StartFrequency + ((p.EndFrequency - p.StartFrequency) * share);
            if (p.ArpeggioFactor != 1f && local >= p.ArpeggioTime)
            {
                frequency *= p.ArpeggioFactor;
            }

            if (p.VibratoDepth > 0)
            {
                frequency *= 1f + (p.VibratoDepth * MathF.Sin(2 * MathF.PI * p.VibratoSpeed * t));
            }

            var previous = phase;
            // The floor of 1 Hz keeps the phase moving forward even if strong vibrato drives the
            // frequency below zero.
            phase = (phase + (Math.Max(1f, frequency) / SampleRate)) % 1.0;
            // A wrap of the phase marks a new period and draws the next noise value, so frequency
            // sets how coarse the noise is: at 700 Hz a value holds for about 31 samples. Before
            // the first wrap noise is 0.
            if (phase < previous)
            {
                rng = (rng * 1664525u) + 1013904223u;
                // The upper 24 bits fit a float exactly and map to a range from -1 up to, but not
                // including, 1.
                noise = ((rng >> 8) / (float)(1 << 24) * 2f) - 1f;
            }

            var ph = (float)phase;
            var wave = p.Wave switch
            {
                SfxWave.Square => ph < p.Duty ? 1f : -1f,
                SfxWave.Sawtooth => (2f * ph) - 1f,
                SfxWave.Sine => MathF.Sin(2 * MathF.PI * ph),
                SfxWave.Triangle => 1f - (4f * MathF.Abs(ph - 0.5f)),
                _ => noise,
            };

            // Moves a share of the way to the wave at each sample: at 0.5 a step from 0 to 1 goes
            // 0.5, 0.75, 0.875. At 1 the wave passes unchanged, and the lower bound keeps the
            // output from freezing at 0.
            filtered += (wave - filtered) * Math.Clamp(p.LowPass, 0.001f, 1f);
            samples[i] = Math.Clamp(filtered * Envelope(p, local) * p.Volume, -1f, 1f);
        }

        return samples;
    }

    /// <summary>
    /// Loudness at t seconds into a run: a linear rise to 1, a sustain falling from 1 + Punch to 1,
    /// then a linear fall to 0. With Punch 1 and Volume 0.6 the sustain opens at a factor of 1.2,
    /// which Render's clamp may cut.
    /// </summary>
    private static float Envelope(SfxParams p, float t)
    {
        if (t < p.Attack)
        {
            return p.Attack <= 0 ? 1 : t / p.Attack;
        }

        t -= p.Attack;
        if (t < p.Sustain)
        {
            return 1f + (p.Punch * (1f - (p.Sustain <= 0 ? 1 : t / p.Sustain)));
        }

        t -= p.Sustain;
        return p.Decay <= 0 ? 0 : MathF.Max(0, 1f - (t / p.Decay));
    }
}
