/*
 * Supplies the table of world sounds that Join merges with the one from Interface to fill Recipes.
 * Building the table renders nothing: a clip's samples are computed when its delegate runs, and
 * computed again at each further run, since no result is kept here. Single sounds go through One
 * or Chop, which render one SfxParams, while layered ones hand SfxSynth.Mix a list of sounds with
 * a delay in seconds for each. Sequence, Chord, Pick and MusicLoop build such a list themselves.
 * Timing lives in Attack and in the delays, so a change to either moves a clip's loudest moment.
 */
namespace Vesk.Engine.Audio;

/// <summary>
/// The sounds of play in the world: blows and swings, creatures, gathering, eating and drinking,
/// chests and locks, what the hands do in the bag, and the locations' music. Each clip is timed so its
/// loudest moment falls where its record in the audio views says.
/// </summary>
internal static partial class GeneratedSounds
{
    /// <summary>
    /// Each entry states its id twice, as the key and as the clip's name, and keeps the two equal.
    /// A key repeated inside this initializer would silently replace the earlier entry, whereas one
    /// that Interface also holds makes Join throw. In tree_fall the creak lasts 0.3 + 0.6 + 0.35 =
    /// 1.25 seconds, so the crash at 1.35 comes after 0.1 seconds of silence and ends the clip at
    /// 1.35 + 0.05 + 0.75 = 2.15. Where no layer has delay 0, as in rock_crumble, the clip opens
    /// with silence, here 0.25 seconds of it.
    /// </summary>
    private static Dictionary<string, Func<AudioClip>> World() => new(StringComparer.Ordinal)
    {
        // Eating and drinking: three bites, three gulps.
        ["eat"] = () => Sequence("eat", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 2600, EndFrequency = 1200, Sustain = 0.03f, Punch = 0.7f, Decay = 0.14f, LowPass = 0.35f, Volume = 0.45f }, 3, 0.3f, 0.25f),
        ["drink"] = () => Sequence("drink", new SfxParams { Wave = SfxWave.Sine, StartFrequency = 260, EndFrequency = 520, Attack = 0.02f, Sustain = 0.06f, Decay = 0.14f, VibratoDepth = 0.05f, VibratoSpeed = 20, Volume = 0.4f }, 3, 0.38f, 0.35f),

        // Blows: the flat of a fist, claws, an axe's bite, a spear's thrust, a torch's burning knock, a miss.
        ["hit_fist"] = () => One("hit_fist", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 700, EndFrequency = 180, Sustain = 0.02f, Punch = 1f, Decay = 0.16f, LowPass = 0.18f, Volume = 0.6f }),
        ["hit_claws"] = () => Sequence("hit_claws", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 7000, EndFrequency = 2500, Sustain = 0.02f, Punch = 0.5f, Decay = 0.1f, LowPass = 0.7f, Volume = 0.35f }, 3, 0.06f),
        ["hit_axe"] = () => SfxSynth.Mix("hit_axe",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 900, EndFrequency = 300, Sustain = 0.02f, Punch = 1f, Decay = 0.2f, LowPass = 0.35f, Volume = 0.6f }, 0f),
            (new SfxParams { Wave = SfxWave.Square, StartFrequency = 340, EndFrequency = 220, Sustain = 0.01f, Decay = 0.18f, Duty = 0.3f, LowPass = 0.25f, Volume = 0.2f }, 0f),
        ]),
        ["hit_spear"] = () => One("hit_spear", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 3200, EndFrequency = 500, Sustain = 0.03f, Punch = 0.8f, Decay = 0.22f, LowPass = 0.45f, Volume = 0.5f }),
        ["hit_torch"] = () => SfxSynth.Mix("hit_torch",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 600, EndFrequency = 200, Sustain = 0.02f, Punch = 0.9f, Decay = 0.18f, LowPass = 0.2f, Volume = 0.5f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 5000, EndFrequency = 3000, Attack = 0.05f, Sustain = 0.15f, Decay = 0.3f, LowPass = 0.6f, VibratoDepth = 0.5f, VibratoSpeed = 25, Volume = 0.2f }, 0.05f),
        ]),
        ["swing_empty"] = () => One("swing_empty", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 1200, EndFrequency = 2400, Attack = 0.14f, Sustain = 0.02f, Decay = 0.2f, LowPass = 0.12f, Volume = 0.4f }),

        // The wolf: a snap of the jaws, a yelp, a long low growl and a dying whine.
        ["wolf_bite"] = () => SfxSynth.Mix("wolf_bite",
        [
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 220, EndFrequency = 110, Attack = 0.04f, Sustain = 0.06f, Decay = 0.1f, LowPass = 0.2f, VibratoDepth = 0.3f, VibratoSpeed = 40, Volume = 0.35f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 2400, EndFrequency = 900, Sustain = 0.01f, Punch = 1f, Decay = 0.08f, LowPass = 0.5f, Volume = 0.55f }, 0.1f),
        ]),
        ["wolf_hurt"] = () => One("wolf_hurt", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 1100, EndFrequency = 650, Attack = 0.02f, Sustain = 0.1f, Punch = 0.4f, Decay = 0.3f, LowPass = 0.3f, VibratoDepth = 0.06f, VibratoSpeed = 14, Volume = 0.4f }),
        ["wolf_growl"] = () => SfxSynth.Mix("wolf_growl",
        [
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 95, EndFrequency = 80, Attack = 0.55f, Sustain = 0.5f, Decay = 0.7f, LowPass = 0.12f, VibratoDepth = 0.25f, VibratoSpeed = 28, Volume = 0.55f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 420, EndFrequency = 300, Attack = 0.55f, Sustain = 0.5f, Decay = 0.7f, LowPass = 0.08f, VibratoDepth = 0.4f, VibratoSpeed = 28, Volume = 0.35f }, 0f),
        ]),
        ["wolf_death"] = () => One("wolf_death", new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 760, EndFrequency = 240, Attack = 0.15f, Sustain = 0.3f, Decay = 1.1f, LowPass = 0.25f, VibratoDepth = 0.08f, VibratoSpeed = 7, Volume = 0.4f }),

        // The deer: a short bleat, a long falling one.
        ["deer_hurt"] = () => One("deer_hurt", new SfxParams { Wave = SfxWave.Square, StartFrequency = 640, EndFrequency = 520, Attack = 0.03f, Sustain = 0.12f, Decay = 0.25f, Duty = 0.25f, LowPass = 0.25f, VibratoDepth = 0.05f, VibratoSpeed = 22, Volume = 0.35f }),
        ["deer_death"] = () => One("deer_death", new SfxParams { Wave = SfxWave.Square, StartFrequency = 600, EndFrequency = 300, Attack = 0.1f, Sustain = 0.3f, Decay = 0.9f, Duty = 0.25f, LowPass = 0.2f, VibratoDepth = 0.07f, VibratoSpeed = 18, Volume = 0.35f }),

        // The player falling.
        ["player_death"] = () => SfxSynth.Mix("player_death",
        [
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 320, EndFrequency = 90, Attack = 0.15f, Sustain = 0.35f, Decay = 1.3f, LowPass = 0.18f, VibratoDepth = 0.05f, VibratoSpeed = 6, Volume = 0.45f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 500, EndFrequency = 150, Sustain = 0.03f, Punch = 1f, Decay = 0.3f, LowPass = 0.15f, Volume = 0.5f }, 0.3f),
        ]),

        // Gathering: hands in the leaves, two axe chops, two pick strikes, a tree's creak and crash, a rock giving way.
        ["gather_hand"] = () => One("gather_hand", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 5200, EndFrequency = 3800, Attack = 0.2f, Sustain = 0.2f, Decay = 0.35f, LowPass = 0.4f, VibratoDepth = 0.5f, VibratoSpeed = 16, Volume = 0.3f }),
        ["chop_1"] = () => Chop("chop_1", 620),
        ["chop_2"] = () => Chop("chop_2", 520),
        ["pick_1"] = () => Pick("pick_1", 2100),
        ["pick_2"] = () => Pick("pick_2", 1750),
        ["tree_fall"] = () => SfxSynth.Mix("tree_fall",
        [
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 140, EndFrequency = 90, Attack = 0.3f, Sustain = 0.6f, Decay = 0.35f, LowPass = 0.1f, VibratoDepth = 0.3f, VibratoSpeed = 11, Volume = 0.3f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 900, EndFrequency = 120, Sustain = 0.05f, Punch = 1f, Decay = 0.75f, LowPass = 0.2f, Volume = 0.7f }, 1.35f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 4000, EndFrequency = 2000, Attack = 0.05f, Sustain = 0.2f, Decay = 0.4f, LowPass = 0.5f, VibratoDepth = 0.5f, VibratoSpeed = 18, Volume = 0.2f }, 1.35f),
        ]),
        ["rock_crumble"] = () => SfxSynth.Mix("rock_crumble",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 700, EndFrequency = 150, Sustain = 0.05f, Punch = 1f, Decay = 0.6f, LowPass = 0.18f, Volume = 0.65f }, 0.25f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 2500, EndFrequency = 1200, Sustain = 0.02f, Punch = 0.6f, Decay = 0.12f, LowPass = 0.5f, Repeats = 4, Volume = 0.3f }, 0.35f),
        ]),
        ["bush_rustle"] = () => One("bush_rustle", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 6000, EndFrequency = 4000, Attack = 0.15f, Sustain = 0.25f, Decay = 0.4f, LowPass = 0.35f, VibratoDepth = 0.6f, VibratoSpeed = 12, Volume = 0.3f }),

        // Chests and locks: a crate's lid, its latch, an iron box, a stash in the earth, a pick in a lock.
        ["crate_open"] = () => SfxSynth.Mix("crate_open",
        [
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 170, EndFrequency = 280, Attack = 0.05f, Sustain = 0.2f, Decay = 0.15f, LowPass = 0.15f, VibratoDepth = 0.25f, VibratoSpeed = 26, Volume = 0.35f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 450, EndFrequency = 180, Sustain = 0.02f, Punch = 1f, Decay = 0.18f, LowPass = 0.25f, Volume = 0.5f }, 0.2f),
        ]),
        ["crate_unlock"] = () => Sequence("crate_unlock", new SfxParams { Wave = SfxWave.Square, StartFrequency = 1700, EndFrequency = 1300, Sustain = 0.01f, Punch = 1f, Decay = 0.06f, Duty = 0.2f, LowPass = 0.5f, Volume = 0.3f }, 2, 0.12f, 0.28f),
        ["strongbox_open"] = () => SfxSynth.Mix("strongbox_open",
        [
            (new SfxParams { Wave = SfxWave.Square, StartFrequency = 900, EndFrequency = 700, Sustain = 0.01f, Punch = 1f, Decay = 0.25f, Duty = 0.3f, LowPass = 0.35f, Volume = 0.3f }, 0.28f),
            (new SfxParams { Wave = SfxWave.Sawtooth, StartFrequency = 120, EndFrequency = 200, Attack = 0.05f, Sustain = 0.35f, Decay = 0.25f, LowPass = 0.12f, VibratoDepth = 0.3f, VibratoSpeed = 20, Volume = 0.3f }, 0.35f),
        ]),
        ["stash_open"] = () => SfxSynth.Mix("stash_open",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 1800, EndFrequency = 900, Attack = 0.1f, Sustain = 0.15f, Decay = 0.3f, LowPass = 0.2f, VibratoDepth = 0.4f, VibratoSpeed = 10, Volume = 0.35f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 400, EndFrequency = 160, Sustain = 0.02f, Punch = 0.8f, Decay = 0.15f, LowPass = 0.2f, Volume = 0.45f }, 0.18f),
        ]),
        ["lock_pick"] = () => Sequence("lock_pick", new SfxParams { Wave = SfxWave.Square, StartFrequency = 2600, EndFrequency = 2200, Sustain = 0.005f, Punch = 1f, Decay = 0.04f, Duty = 0.15f, LowPass = 0.6f, Volume = 0.25f }, 6, 0.14f, 0.05f),

        // The bag: picking a thing up, putting it down, taking it for good.
        ["interface_drag"] = () => One("interface_drag", new SfxParams { Wave = SfxWave.Triangle, StartFrequency = 500, EndFrequency = 800, Sustain = 0.02f, Decay = 0.06f, Volume = 0.25f }),
        ["interface_drop"] = () => One("interface_drop", new SfxParams { Wave = SfxWave.Triangle, StartFrequency = 700, EndFrequency = 380, Sustain = 0.02f, Punch = 0.5f, Decay = 0.08f, Volume = 0.28f }),
        ["take_loot"] = () => SfxSynth.Mix("take_loot",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 3000, EndFrequency = 1800, Attack = 0.03f, Sustain = 0.06f, Decay = 0.1f, LowPass = 0.3f, Volume = 0.25f }, 0f),
            (new SfxParams { Wave = SfxWave.Triangle, StartFrequency = 880, EndFrequency = 880, Sustain = 0.03f, Decay = 0.18f, ArpeggioFactor = 1.5f, ArpeggioTime = 0.04f, Volume = 0.22f }, 0.05f),
        ]),
        ["interface_recipe_study"] = () => Chord("interface_recipe_study", SfxWave.Triangle, [440f, 554.37f, 659.25f, 880f], 0.09f, 0.4f),

        // Build mode's plan unrolled, and a charge's fuse hissing.
        ["builder_open_plan"] = () => SfxSynth.Mix("builder_open_plan",
        [
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 5000, EndFrequency = 2500, Attack = 0.05f, Sustain = 0.15f, Decay = 0.15f, LowPass = 0.4f, Volume = 0.25f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 3500, EndFrequency = 2000, Attack = 0.03f, Sustain = 0.05f, Decay = 0.12f, LowPass = 0.4f, Volume = 0.2f }, 0.25f),
        ]),
        // A wall blown up: a deeper, longer blast for a stronger wall.
        ["explosion_wall1"] = () => One("explosion_wall1", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 1600, EndFrequency = 90, Sustain = 0.12f, Punch = 1f, Decay = 0.7f, LowPass = 0.3f, Volume = 0.7f }),
        ["explosion_wall2"] = () => One("explosion_wall2", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 1200, EndFrequency = 70, Sustain = 0.16f, Punch = 1f, Decay = 0.9f, LowPass = 0.26f, Volume = 0.75f }),
        ["explosion_wall3"] = () => One("explosion_wall3", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 900, EndFrequency = 50, Sustain = 0.2f, Punch = 1f, Decay = 1.1f, LowPass = 0.22f, Volume = 0.8f }),
        ["explosion_fuse"] = () => One("explosion_fuse", new SfxParams { Wave = SfxWave.Noise, StartFrequency = 9000, EndFrequency = 7000, Attack = 0.1f, Sustain = 1.2f, Decay = 0.2f, LowPass = 0.8f, VibratoDepth = 0.3f, VibratoSpeed = 30, Volume = 0.2f }),

        // The locations' music, a loop each.
        ["music_home"] = () => MusicLoop("music_home", [261.63f, 329.63f, 392f, 220f, 261.63f, 329.63f, 174.61f, 220f, 261.63f, 196f, 246.94f, 293.66f]),
        ["music_forest"] = () => MusicLoop("music_forest", [220f, 261.63f, 329.63f, 174.61f, 220f, 261.63f, 196f, 246.94f, 293.66f, 164.81f, 207.65f, 246.94f]),
        ["music_quarry"] = () => MusicLoop("music_quarry", [146.83f, 174.61f, 220f, 130.81f, 164.81f, 196f, 146.83f, 174.61f, 220f, 110f, 146.83f, 164.81f]),
        ["music_camp"] = () => MusicLoop("music_camp", [196f, 246.94f, 293.66f, 261.63f, 329.63f, 392f, 196f, 246.94f, 293.66f, 146.83f, 185f, 220f]),
        ["music_glade"] = () => MusicLoop("music_glade", [349.23f, 440f, 523.25f, 392f, 493.88f, 587.33f, 349.23f, 440f, 523.25f, 261.63f, 329.63f, 392f]),
    };

    /// <summary>
    /// Renders a single burst of noise, 0.02 + 0.22 = 0.24 seconds long, whose pitch falls to 55%
    /// of where it starts: 620 slides towards 341 and 520 towards 286. The seed is the length of
    /// the name, as in One. chop_1 and chop_2 both have six characters, so they draw the same
    /// random values and differ just in how fast they step through them. A name of another length
    /// would change the grain of the noise as well as the pitch.
    /// </summary>
    private static AudioClip Chop(string name, float pitch) =>
        SfxSynth.Generate(name, new SfxParams { Wave = SfxWave.Noise, StartFrequency = pitch, EndFrequency = pitch * 0.55f, Sustain = 0.02f, Punch = 1f, Decay = 0.22f, LowPass = 0.3f, Volume = 0.6f }, name.Length);

    /// <summary>
    /// Lays a ringing square wave over a short noise burst, both starting at once. Only the square
    /// follows the pitch, falling to 80% of it: 2100 slides towards 1680 and 1750 towards 1400. The
    /// noise has fixed parameters, and Mix gives it seed 1 + 1 = 2 whatever the name, so it is the
    /// same in both strikes. It is over after 0.01 + 0.1 = 0.11 seconds, while the square lasts
    /// 0.01 + 0.2 = 0.21 and so sets the length of the clip.
    /// </summary>
    private static AudioClip Pick(string name, float pitch) =>
        SfxSynth.Mix(name,
        [
            (new SfxParams { Wave = SfxWave.Square, StartFrequency = pitch, EndFrequency = pitch * 0.8f, Sustain = 0.01f, Punch = 1f, Decay = 0.2f, Duty = 0.2f, LowPass = 0.7f, Volume = 0.3f }, 0f),
            (new SfxParams { Wave = SfxWave.Noise, StartFrequency = 3000, EndFrequency = 1200, Sustain = 0.01f, Punch = 0.8f, Decay = 0.1f, LowPass = 0.5f, Volume = 0.35f }, 0f),
        ]);

    /// <summary>
    /// Repeats one sound count times, the i-th copy starting at start + i * gap seconds. For eat
    /// that gives 0.25, 0.55 and 0.85, and with bites of 0.03 + 0.14 = 0.17 seconds the clip ends
    /// at 1.02. The gap runs from start to start, so one shorter than the sound makes copies
    /// overlap and add up, as in hit_claws with 0.12 second sounds every 0.06. Sharing p is
    /// harmless because Render only reads it, and Mix seeds each copy differently, so noise varies
    /// between repeats. The count must be at least 1, since Mix throws on an empty list.
    /// </summary>
    private static AudioClip Sequence(string name, SfxParams p, int count, float gap, float start) =>
        SfxSynth.Mix(name, Enumerable.Range(0, count).Select(i => (p, start + (i * gap))).ToList());
}
