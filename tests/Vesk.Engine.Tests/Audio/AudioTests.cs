/*
 * Tests sound from the distance curves up to playing sources. AudioRolloff is called directly with
 * distances and curves, while the source tests open a headless host first, because their objects
 * go into its active scene. There CurrentGain shows how distance, spatial blend and mixer group
 * combine, and running frames moves playback on although the device is silent. The last tests load
 * clips by id and check that they are repeatable, audible and shared, and that unknown paths give
 * none.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Audio;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Audio;

public class AudioTests
{
    // The distance curves the sound manager uses for loud and normal effects.
    private static readonly AnimationCurve _loud = AnimationCurve.Smooth((0, 1), (0.2812697f, 0.9154363f), (0.771373f, 0.07859666f), (1, 0));
    /// <summary>
    /// Each pair is a distance, as a share of the maximum, and the gain there.
    /// </summary>
    private static readonly AnimationCurve _normal = AnimationCurve.Smooth((0, 1), (0.1669145f, 0.9261854f), (0.5511072f, 0.2189305f), (0.7786723f, 0.03918298f), (1, 0));

    /// <summary>
    /// The maximum distance is 20, so the share 0.2812697 asks for the gain at about 5.63 units,
    /// and 3 for the gain at 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2812697f, 0.9154363f)]
    [InlineData(0.771373f, 0.07859666f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)] // past the maximum: silent
    public void Custom_rolloff_passes_through_its_keys(float share, float gain) =>
        Assert.Equal(gain, AudioRolloff.Evaluate(AudioRolloffMode.Custom, share * 20, 1, 20, _loud), 4);

    [Fact]
    public void Rolloff_curves_fall_with_distance()
    {
        foreach (var curve in new[] { _loud, _normal })
        {
            // Starts just above 1 so that full gain at distance 0 passes. The 0.02 allowed below
            // lets the smoothed curve rise slightly between samples.
            var last = 1.0001f;
            for (var d = 0f; d <= 10f; d += 0.25f)
            {
                var g = AudioRolloff.Evaluate(AudioRolloffMode.Custom, d, 1, 10, curve);
                Assert.InRange(g, 0, 1);
                Assert.True(g <= last + 0.02f, $"gain rises at {d}");
                last = g;
            }
        }

        // Linear falls between 1 and 10: 1 - (5.5 - 1) / (10 - 1) = 0.5. Logarithmic is the
        // minimum over the distance, 1 / 4, and stops falling at the maximum, so 50 gives 1 / 10
        // and not silence.
        Assert.Equal(0.5f, AudioRolloff.Evaluate(AudioRolloffMode.Linear, 5.5f, 1, 10, null), 4);
        Assert.Equal(0.25f, AudioRolloff.Evaluate(AudioRolloffMode.Logarithmic, 4, 1, 10, null), 4);
        Assert.Equal(0.1f, AudioRolloff.Evaluate(AudioRolloffMode.Logarithmic, 50, 1, 10, null), 4);
    }

    [Fact]
    public void Positional_source_is_quieter_far_away_and_panned_to_its_side()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var ears = new SceneObject("Listener", SceneManager.ActiveScene).AddComponent<AudioListener>();
        var source = new SceneObject("Source", SceneManager.ActiveScene).AddComponent<AudioSource>();
        source.SpatialBlend = 1;
        source.RolloffMode = AudioRolloffMode.Custom;
        source.CustomRolloffCurve = _normal;
        source.MaxDistance = 10;

        // 5.511072 of 10 falls on the curve's key at 0.5511072, whose gain is 0.2189305.
        source.Transform.Position = new Vector3(5.511072f, 0, 0);
        Assert.Equal(0.2189305f, source.CurrentGain(out var pan), 3);
        Assert.Equal(1, pan, 3); // on the listener's right

        // Past the maximum the gain is 0, but the pan still follows the side the source is on.
        source.Transform.Position = new Vector3(-15, 0, 0);
        Assert.Equal(0, source.CurrentGain(out pan), 4);
        Assert.Equal(-1, pan, 3);

        source.SpatialBlend = 0; // an interface sound: full and centred wherever it is
        Assert.Equal(1, source.CurrentGain(out pan));
        Assert.Equal(0, pan);

        // A muted group silences even a source without spatial blend, whose gain was 1 just
        // before.
        source.OutputAudioMixerGroup = new AudioMixerGroup("sfx") { Mute = true };
        Assert.Equal(0, source.CurrentGain(out _));
        ears.Enabled = false;
    }

    [Fact]
    public void Silent_device_keeps_time_so_sounds_still_end()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var errors = new List<string>();
        Log.MessageLogged += OnLog;
        try
        {
            Assert.True(AudioSystem.Device.IsSilent);
            var source = new SceneObject("Source", SceneManager.ActiveScene).AddComponent<AudioSource>();
            source.Clip = AudioClips.Load("interface_click");
            Assert.NotNull(source.Clip);
            source.Play();
            Assert.True(source.IsPlaying);
            // A headless frame lasts 1/30 s, so this runs at least one frame past the end: a 0.25
            // s clip gets 8 + 1 frames, or 0.3 s.
            host.RunFrames((int)MathF.Ceiling(source.Clip.Length * 30) + 1);
            Assert.False(source.IsPlaying);

            source.Clip = AudioClips.Load("Sounds/music_map");
            source.Loop = true;
            source.Play();
            // Runs about ten frames past the end, so only looping can keep the source playing,
            // with its time wrapped back into the clip.
            host.RunFrames((int)(source.Clip!.Length * 30) + 10);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Time, 0, source.Clip.Length);
            source.Mute = true;
            source.Enabled = false;
            Assert.False(source.IsPlaying);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }

        Assert.Empty(errors);

        void OnLog(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                errors.Add(entry.Message);
            }
        }
    }

    [Fact]
    public void Generated_clips_are_the_same_every_time_and_in_range()
    {
        foreach (var id in AudioClips.Ids)
        {
            var clip = AudioClips.Load(id)!;
            Assert.True(clip.Length is > 0.02f and < 15f, $"{id} is {clip.Length} s");
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // Silence would pass the range check above, so at least one sample must be clearly
            // audible.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.05f);
        }

        var p = new SfxParams { Wave = SfxWave.Noise, Sustain = 0.1f };
        Assert.Equal(SfxSynth.Render(p, 7), SfxSynth.Render(p, 7));
        // Both spellings give the very same object, so a change made to a loaded clip would reach
        // all who hold it.
        Assert.Same(AudioClips.Load("church_bell"), AudioClips.Load("Sounds/church_bell"));
        Assert.Same(AudioClips.Load("music_home"), AudioClips.Load("Music/music_home"));
    }

    /// <summary>
    /// These paths are answered with null and not with an exception, in the plain and the async
    /// call alike, so a caller has to check the result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no_such_sound")]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public async Task Unknown_sound_paths_give_no_clip(string path)
    {
        Assert.Null(AudioClips.Load(path));
        Assert.Null(await AudioClips.LoadAsync(path));
    }
}
