/*
 * Keeps one table from sound id to a delegate that makes the clip, built once when the class is
 * initialised, from Interface and World. Looking up an id costs no synthesis; invoking its
 * delegate renders the samples afresh, so a caller that wants to reuse a clip has to hold on to
 * it. The helpers below turn a few numbers into SfxParams and pass them on: One to
 * SfxSynth.Generate, the others to SfxSynth.Mix as layers with start times. No helper changes
 * shared state, so recipes can run in any order.
 */
namespace Vesk.Engine.Audio;

/// <summary>
/// The game's sounds, synthesised: interface clicks and chimes, tools, creatures, the church bell and
/// the music loops. Each id maps to the recipe that makes its clip; the sounds of play in the world
/// (blows, creatures, gathering, chests, the locations' music) are in the second part.
/// </summary>
internal static partial class GeneratedSounds
{
    /// <summary>
    /// The initializer runs both table methods and Join, so a failure there surfaces as a
    /// TypeInitializationException at the first use of the class. Ids are compared ordinally, so
    /// "Hit" does not find "hit".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Recipes = Join(Interface(), World());

    /// <summary>
    /// Adds the second table into the first and returns that same instance, which therefore keeps
    /// its ordinal comparer. This suits only freshly built tables, as the first argument is
    /// changed.
    /// </summary>
    private static Dictionary<string, Func<AudioClip>> Join(Dictionary<string, Func<AudioClip>> first, Dictionary<string, Func<AudioClip>> second)
    {
        foreach (var (id, recipe) in second)
        {
            // Add throws on an id that is already present, where the indexer would quietly let the
            // second table replace a sound of the first.
            first.Add(id, recipe);
        }

        return first;
    }

    /// <summary>
    /// Most entries are a single sound through One. In other_coins the pitch holds at 1568 and
    /// jumps after 0.05 seconds to 1568 * 1.335, about 2093, which makes two notes from one
    /// SfxParams. Bell is given as a method group because it takes no arguments and names its clip
    /// itself.
    /// </summary>
    private static Dictionary<string, Func<AudioClip>> Interface() => new(StringComparer.Ordinal)
    {
        ["interface_click"] = () => One("interface_click", new SfxParams { Wave = SfxWave.Square, StartFrequency = 1400, EndFrequency = 900, Sustain = 0.015f, Decay = 0.04f, Duty = 0.3f, LowPass = 0.5f, Volume = 0.25f }),
        ["interface_dialog_open"] = () => One("interface_dialog_open", new SfxParams { Wave = SfxWave.Triangle, StartFrequency = 420, EndFrequency = 760, Attack = 0.01f, Sustain = 0.06f, Decay = 0.14f, Volume = 0.35f }),
        ["interface_reward"] = () => Chord("interface_reward", SfxWave.Triangle, [523.25f, 659.25f, 783.99f, 1046.5f], 0.07f, 0.35f),
        ["player_level_up"] = () => Chord("player_level_up", SfxWave.Square, [392f, 523.25f, 659.25f, 783.99f, 1046.5f], 0.09f, 0.45f),
        ["player_craft_success"] = () => Chord("player_craft_success", SfxWave.Triangle, [659.25f, 987.77f], 0.08f, 0.3f),
        ["player_vomit"] = () => One("player_vomit", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 900, EndFrequency = 200, Attack = 0.05f, Sustain = 0.35f, Decay = 0.3f, LowPass = 0.12f, VibratoDepth = 0.3f, VibratoSpeed = 9, Volume = 0.5f }),
        ["tools_break"] = () => One("tools_break", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 4000, EndFrequency = 900, Sustain = 0.05f, Punch = 0.6f, Decay = 0.35f, LowPass = 0.6f, Volume = 0.5f }),
        ["other_coins"] = () => One("other_coins", new SfxParams { Wave = SfxWave.Square, StartFrequency = 1568, EndFrequency = 1568, Sustain = 0.05f, Decay = 0.22f, ArpeggioFactor = 1.335f, ArpeggioTime = 0.05f, Duty = 0.4f, Volume = 0.3f }),
        ["builder_finalize"] = () => Sequence("builder_finalize", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 300, EndFrequency = 120, Sustain = 0.03f, Punch = 0.8f, Decay = 0.12f, LowPass = 0.25f, Volume = 0.6f }, 3, 0.16f),
        ["church_bell"] = Bell,
        ["into"] = () => Chord("into", SfxWave.Triangle, [261.63f, 329.63f, 392f, 523.25f], 0.18f, 0.9f),
        ["witch_alert"] = () => One("witch_alert", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 220, EndFrequency = 330, Attack = 0.1f, Sustain = 0.5f, Decay = 0.4f, VibratoDepth = 0.04f, VibratoSpeed = 6, LowPass = 0.2f, Volume = 0.4f }),
        ["witch_scream1"] = () => One("witch_scream1", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 900, EndFrequency = 500, Attack = 0.05f, Sustain = 0.4f, Decay = 0.4f, VibratoDepth = 0.08f, VibratoSpeed = 11, LowPass = 0.3f, Volume = 0.45f }),
        ["witch_scream2"] = () => One("witch_scream2", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 700, EndFrequency = 1100, Attack = 0.05f, Sustain = 0.3f, Decay = 0.5f, VibratoDepth = 0.1f, VibratoSpeed = 13, LowPass = 0.3f, Volume = 0.45f }),
        ["gacha_appear"] = () => One("gacha_appear", new SfxParams { Wave = SfxWave.Sine, StartFrequency = 300, EndFrequency = 1200, Attack = 0.2f, Sustain = 0.3f, Decay = 0.3f, VibratoDepth = 0.02f, VibratoSpeed = 8, Volume = 0.4f }),
        ["gacha_explosion"] = () => One("gacha_explosion", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 2000, EndFrequency = 100, Sustain = 0.1f, Punch = 1f, Decay = 0.8f, LowPass = 0.35f, Volume = 0.7f }),
        ["power_spot"] = () => One("power_spot", new SfxParams { Wave = SfxWave.Sine, StartFrequency = 180, EndFrequency = 540, Attack = 0.3f, Sustain = 0.4f, Decay = 0.6f, VibratoDepth = 0.05f, VibratoSpeed = 5, Volume = 0.4f }),
        ["paper_paging"] = () => One("paper_paging", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 6000, EndFrequency = 3000, Attack = 0.04f, Sustain = 0.08f, Decay = 0.12f, LowPass = 0.45f, Volume = 0.25f }),
        ["hit"] = () => One("hit", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 1200, EndFrequency = 300, Sustain = 0.02f, Punch = 0.8f, Decay = 0.12f, LowPass = 0.5f, Volume = 0.5f }),
        ["fire_loop"] = () => One("fire_loop", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 500, EndFrequency = 380, Attack = 0.2f, Sustain = 1.2f, Decay = 0.5f, LowPass = 0.08f, VibratoDepth = 0.4f, VibratoSpeed = 7, Volume = 0.22f }),
        ["builder_door_open"] = () => One("builder_door_open", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 220, EndFrequency = 330, Attack = 0.02f, Sustain = 0.18f, Decay = 0.12f, LowPass = 0.2f, VibratoDepth = 0.2f, VibratoSpeed = 18, Volume = 0.3f }),
        ["builder_door_close"] = () => One("builder_door_close", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 400, EndFrequency = 150, Sustain = 0.02f, Punch = 0.9f, Decay = 0.16f, LowPass = 0.3f, Volume = 0.45f }),
        ["chop_wood"] = () => One("chop_wood", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 600, EndFrequency = 350, Sustain = 0.02f, Punch = 1f, Decay = 0.18f, LowPass = 0.3f, Volume = 0.55f }),
        ["mine_stone"] = () => One("mine_stone", new SfxParams { Wave = SfxWave.Square, StartFrequency = 1900, EndFrequency = 1500, Sustain = 0.01f, Punch = 1f, Decay = 0.16f, Duty = 0.2f, LowPass = 0.7f, Volume = 0.35f }),
        ["footstep"] = () => One("footstep", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 500, EndFrequency = 200, Sustain = 0.02f, Decay = 0.07f, LowPass = 0.15f, Volume = 0.3f }),
        ["player_hurt"] = () => One("player_hurt", new SfxParams { Wave = SfxWave.Square, StartFrequency = 420, EndFrequency = 160, Sustain = 0.05f, Punch = 0.5f, Decay = 0.2f, Duty = 0.35f, LowPass = 0.4f, Volume = 0.4f }),
        ["creature_hurt"] = () => One("creature_hurt", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 300, EndFrequency = 120, Sustain = 0.06f, Decay = 0.22f, LowPass = 0.3f, Volume = 0.4f }),
        ["chest_open"] = () => One("chest_open", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 140, EndFrequency = 260, Attack = 0.02f, Sustain = 0.15f, Decay = 0.15f, LowPass = 0.15f, VibratoDepth = 0.2f, VibratoSpeed = 30, Volume = 0.4f }),
        ["music_map"] = () => MusicLoop("music_map", [220f, 261.63f, 329.63f, 196f, 246.94f, 293.66f, 174.61f, 220f, 261.63f, 196f, 246.94f, 311.13f]),
        ["music_location"] = () => MusicLoop("music_location", [146.83f, 174.61f, 220f, 130.81f, 164.81f, 196f, 116.54f, 146.83f, 174.61f, 130.81f, 155.56f, 196f]),
    };

    /// <summary>
    /// Seeds the noise with the length of the name, which gives the same samples on every run; a
    /// string's hash code would not, as .NET randomises it per process. Names of equal length share
    /// a random sequence, and the seed has no effect on waves other than noise.
    /// </summary>
    private static AudioClip One(string name, SfxParams p) => SfxSynth.Generate(name, p, name.Length);

    /// <summary>
    /// Plays the notes as a rising or rolled chord: each begins step seconds after the one before
    /// and rings on under the later ones. With five notes, a step of 0.09 and a ring of 0.45,
    /// player_level_up starts its last note at 0.36 and ends at 0.36 + 0.04 + 0.45 = 0.85 seconds.
    /// </summary>
    private static AudioClip Chord(string name, SfxWave wave, float[] notes, float step, float ring)
    {
        // Equal start and end frequencies hold the pitch still. At volume 0.22 even four notes at
        // full level sum to 0.88, below the limit of 1 where Mix would cut them. Duty matters only
        // when the wave is Square.
        var parts = notes.Select((n, i) => (new SfxParams { Wave = wave, StartFrequency = n, EndFrequency = n, Sustain = 0.04f, Decay = ring, Duty = 0.4f, LowPass = 0.45f, Volume = 0.22f }, i * step)).ToList();
        return SfxSynth.Mix(name, parts);
    }

    /// <summary>
    /// Starts the first copy at once, for sounds that need no silence in front; builder_finalize
    /// knocks at 0, 0.16 and 0.32 seconds.
    /// </summary>
    private static AudioClip Sequence(string name, SfxParams p, int count, float gap) => Sequence(name, p, count, gap, 0f);

    // A bell: a low strike with inharmonic partials that ring for a long time.
    private static AudioClip Bell()
    {
        // Multiples of the 220 Hz base. The fractional ones, such as 2.4 giving 528 Hz, fall
        // outside the harmonic series and make the tone metallic.
        float[] partials = [1f, 2f, 2.4f, 3f, 4.2f, 5.4f];
        // Higher partials are quieter and die sooner. The first has volume 0.32 and a decay of 3.2
        // seconds, the second 0.16 and 3.2 / 1.6 = 2, the sixth about 0.053 and 3.2 / 4 = 0.8. The
        // first therefore sets the clip's length, 3.22 seconds.
        var parts = partials.Select((k, i) => (new SfxParams { Wave = SfxWave.Sine, StartFrequency = 220 * k, EndFrequency = 220 * k, Sustain = 0.02f, Punch = 0.5f, Decay = 3.2f / (1 + (i * 0.6f)), Volume = 0.32f / (1 + i) }, 0f)).ToList();
        return SfxSynth.Mix("church_bell", parts);
    }

    // Soft arpeggiated chords, three notes a chord, four chords; the loop is about ten seconds.
    private static AudioClip MusicLoop(string name, float[] notes)
    {
        var parts = new List<(SfxParams, float)>();
        const float beat = 0.42f;
        // The notes are played through twice, so the second pass begins under the fading end of
        // the first.
        for (var bar = 0; bar < 2; bar++)
        {
            for (var i = 0; i < notes.Length; i++)
            {
                // Counts beats from the start of the clip, not of the pass: with 12 notes, note 0
                // of the second pass falls on beat 12, at 5.04 seconds.
                var start = ((bar * notes.Length) + i) * beat;
                // A note lasts 0.03 + 0.1 + 0.9 = 1.03 seconds, about two and a half beats, so
                // neighbouring notes blend into a chord.
                parts.Add((new SfxParams { Wave = SfxWave.Triangle, StartFrequency = notes[i], EndFrequency = notes[i], Attack = 0.03f, Sustain = 0.1f, Decay = 0.9f, LowPass = 0.3f, Volume = 0.16f }, start));
                // The first note of each group of three also gets a bass an octave lower. The note
                // lists therefore put the chord's lowest note first and have a length divisible by
                // three; 12 notes give four bass notes a pass.
                if (i % 3 == 0)
                {
                    // The bass lasts 0.1 + 1.05 + 0.5 = 1.65 seconds against 1.26 for three beats,
                    // so it fades out under the next chord and leaves no gap.
                    parts.Add((new SfxParams { Wave = SfxWave.Sine, StartFrequency = notes[i] / 2, EndFrequency = notes[i] / 2, Attack = 0.1f, Sustain = beat * 2.5f, Decay = 0.5f, Volume = 0.14f }, start));
                }
            }
        }

        var clip = SfxSynth.Mix(name, parts);
        // The length in whole beats, 2 * 12 * 0.42 = 10.08 seconds for 12 notes. The mix itself
        // runs on to 23 * 0.42 + 1.03 = 10.69 seconds.
        var loopLength = (int)(2 * notes.Length * beat * SfxSynth.SampleRate);
        // Cutting the last note's tail makes a repeat start on the beat instead of about 0.6
        // seconds late. Math.Min keeps the range inside the samples should the mix ever be the
        // shorter.
        return new AudioClip(name, clip.Samples[..Math.Min(loopLength, clip.Samples.Length)], clip.Frequency);
    }
}
