/*
 * Synthesises the map's ambience, event call and raven cries from parameter sets. Register ties
 * each sound id to a recipe, and a recipe mixes pairs of a sound and its start time through
 * SfxSynth. The small helpers at the end only fill in parameters, so timing belongs to the recipes
 * and tone to the helpers.
 */
using Vesk.Engine.Audio;

namespace Vesk.Scenes.Map;

/// <summary>The map's own sounds, synthesised: wind and birds by day, wind and crickets by night, the event call and the ravens.</summary>
public static class MapSoundRecipes
{
    public static void Register()
    {
        Add(MapSounds.AmbientDay, Day);
        Add(MapSounds.AmbientNight, Night);
        // The second, higher horn enters at 0.35 while the first, 0.73 long (0.08 + 0.3 + 0.35),
        // is still sounding, so the two notes overlap.
        Add(MapSounds.MapEvent, () => SfxSynth.Mix(MapSounds.MapEvent, [(Horn(196f), 0f), (Horn(261.63f), 0.35f)]));
        Add(MapSounds.Ravens, () => SfxSynth.Mix(MapSounds.Ravens, [(Caw(900f), 0f), (Caw(780f), 0.28f), (Caw(860f), 0.62f)]));
    }

    private static void Add(string id, Func<AudioClip> recipe)
    {
        // An id that is already registered keeps its clip, so calling Register again changes
        // nothing.
        if (!AudioClips.Exists(id))
        {
            AudioClips.Register(id, recipe);
        }
    }

    /// <summary>Wind and birds; the locations' day ambience is made the same way.</summary>
    public static AudioClip Day()
    {
        // The first wind lasts until 4.5 and the second runs from 3.5 to 7.5, so one fades out
        // while the other swells and no gap is heard between them.
        var parts = new List<(SfxParams, float)> { (Wind(4.5f, 0.18f), 0f), (Wind(4f, 0.14f), 3.5f) };
        for (var i = 0; i < 6; i++)
        {
            // Each chirp is higher and later than the last: from 2600 at 0.8 to 3800 at 6.3, which
            // is still inside the wind's 7.5.
            parts.Add((Chirp(2600f + (i * 240f)), 0.8f + (i * 1.1f)));
        }

        return SfxSynth.Mix(MapSounds.AmbientDay, parts);
    }

    /// <summary>Wind and crickets; the locations' night ambience is made the same way.</summary>
    public static AudioClip Night()
    {
        var parts = new List<(SfxParams, float)> { (Wind(4.5f, 0.12f), 0f), (Wind(4f, 0.1f), 3.5f) };
        for (var i = 0; i < 10; i++)
        {
            // The ten crickets start evenly from 0.4 to 6.7, so they too begin before the wind
            // ends.
            parts.Add((Cricket(), 0.4f + (i * 0.7f)));
        }

        return SfxSynth.Mix(MapSounds.AmbientNight, parts);
    }

    /// <summary>
    /// The shares 0.4, 0.2 and 0.4 add up to the given length: a wind of 4.5 rises for 1.8, holds
    /// for 0.9 and falls for 1.8. The overlaps in Day and Night depend on this sum.
    /// </summary>
    private static SfxParams Wind(float length, float volume) => new()
    {
        Wave = SfxWave.Noise, StartFrequency = 400, EndFrequency = 300, Attack = length * 0.4f, Sustain = length * 0.2f, Decay = length * 0.4f,
        LowPass = 0.06f, VibratoDepth = 0.3f, VibratoSpeed = 0.4f, Volume = volume,
    };

    /// <summary>
    /// The pitch rises by 30 percent within a chirp, for example from 2600 to 3380.
    /// </summary>
    private static SfxParams Chirp(float pitch) => new()
    {
        Wave = SfxWave.Sine, StartFrequency = pitch, EndFrequency = pitch * 1.3f, Sustain = 0.04f, Decay = 0.08f,
        VibratoDepth = 0.1f, VibratoSpeed = 30, Repeats = 3, Volume = 0.12f,
    };

    private static SfxParams Cricket() => new()
    {
        Wave = SfxWave.Square, StartFrequency = 4200, EndFrequency = 4200, Sustain = 0.02f, Decay = 0.02f, Duty = 0.3f,
        Repeats = 4, LowPass = 0.4f, Volume = 0.06f,
    };

    /// <summary>
    /// Start and end pitch are equal, so the note holds steady apart from a slight vibrato.
    /// </summary>
    private static SfxParams Horn(float pitch) => new()
    {
        Wave = SfxWave.Sawtooth, StartFrequency = pitch, EndFrequency = pitch, Attack = 0.08f, Sustain = 0.3f, Decay = 0.35f,
        LowPass = 0.15f, VibratoDepth = 0.02f, VibratoSpeed = 5, Volume = 0.3f,
    };

    /// <summary>
    /// The pitch drops to 60 percent, for example from 900 to 540, which gives the falling cry.
    /// </summary>
    private static SfxParams Caw(float pitch) => new()
    {
        Wave = SfxWave.Sawtooth, StartFrequency = pitch, EndFrequency = pitch * 0.6f, Sustain = 0.08f, Decay = 0.12f,
        LowPass = 0.35f, VibratoDepth = 0.2f, VibratoSpeed = 40, Volume = 0.3f,
    };
}
