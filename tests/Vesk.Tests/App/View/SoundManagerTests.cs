/*
 * Tests the sound manager from sound id to playing source. An id selects an AudioView holding the
 * clip path and spacing, and playing it hands back a channel that may occupy a pooled source. Two
 * clocks are involved: the views read _now for spacing, while frames move the channels along and
 * free finished sources. Music runs on a source outside the pool.
 */
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.App.View.Sounds;

namespace Vesk.Tests.App.View;

public sealed class SoundManagerTests : ViewTest
{
    /// <summary>
    /// Read through a lambda on each call, so raising it moves time for views that already exist.
    /// </summary>
    private double _now = 100;

    public SoundManagerTests()
    {
        var views = new AudioViews();
        Add(views, "interface_click", 0);
        Add(views, "spaced", 2, path: "Sounds/interface_reward");
        Add(views, "music", 0, path: "Sounds/music_map");
        Add(views, "broken", 0, path: "Sounds/nothing_here");
        Sound.AudioViews = views;
    }

    /// <summary>
    /// Sources held by sounds right now: everything the pool owns less what is free.
    /// </summary>
    private int Busy => Sound.Sources.Count - Sound.FreeSources;

    [Fact]
    public void A_sound_within_its_spacing_yields_a_channel_that_never_sounds()
    {
        Assert.NotNull(Sound.PlaySound("spaced", true));
        Assert.Equal(1, Busy);
        _now += 1;
        Assert.NotNull(Sound.PlaySound("spaced", true));
        Assert.Equal(1, Busy);
        // The time is now 2.5 after the first sound but only 1.5 after the silenced one. With a
        // spacing of 2 the sound plays, so a silenced attempt does not restart the wait.
        _now += 1.5;
        Sound.PlaySound("spaced", true);
        Assert.Equal(2, Busy);
    }

    [Fact]
    public void A_burst_grows_the_pool_for_good_and_stopped_channels_free_their_source()
    {
        // No frame passes between the plays, so the five sounds overlap and need a source each.
        // ToList forces them to run before the counts are read.
        var channels = Enumerable.Range(0, 5).Select(_ =>
        {
            _now += 0.01;
            return Sound.PlaySound("interface_click", true)!;
        }).ToList();
        Assert.Equal(5, Sound.Sources.Count);
        Assert.Equal(5, Busy);

        channels[0].Stop();
        Frame();
        Assert.Equal(4, Busy);
        Frame(30);
        Assert.Equal(0, Busy);
        // The pool does not shrink again: all 5 sources stay, now free.
        Assert.Equal(5, Sound.FreeSources);
    }

    [Fact]
    public void A_sound_timed_to_its_peak_waits_then_follows_its_placer_until_its_clip_has_run()
    {
        var placer = new global::Vesk.Engine.Scenes.SceneObject("Placer", global::Vesk.Engine.Scenes.SceneManager.ActiveScene).Transform;
        placer.Position = new System.Numerics.Vector3(3, 0, 4);
        Sound.PlaySoundPeak("music", placer, true, 0.5f);
        // Fourteen frames fall short of the delay, so no source may be taken yet.
        Frame(14);
        Assert.Equal(0, Busy);

        FrameUntil(() => Busy == 1, "the sound starting once its delay has passed");
        var source = Assert.Single(Sound.Sources, s => s.IsPlaying);
        Assert.Equal(1, Busy);
        Assert.Equal(1, source.SpatialBlend);
        Assert.Equal(placer.Position, source.Transform.Position);

        // Moved while the sound plays, to show that the source tracks the placer on the next frame
        // instead of keeping its starting place.
        placer.Position = new System.Numerics.Vector3(-6, 1, 2);
        Frame();
        Assert.Equal(placer.Position, source.Transform.Position);

        FrameUntil(() => Busy == 0, "the source given back once the clip has run");
        Assert.False(source.IsPlaying);
        Assert.Equal(Sound.Sources.Count, Sound.FreeSources);
    }

    [Fact]
    public void Muting_reaches_playing_and_later_effects()
    {
        Sound.PlaySound("interface_click", true);
        Sound.SetSoundMute(true);
        Assert.All(Sound.Sources, s => Assert.True(s.Mute));
        _now += 1;
        // Started after muting, so the setting has to be applied to new sounds as well as to
        // sources already playing.
        Sound.PlaySound("interface_click", true);
        Assert.True(Sound.Sources.Where(s => s.IsPlaying).All(s => s.Mute));
        Assert.False(Sound.IsMusicMute);
    }

    [Fact]
    public void Unknown_ids_and_missing_clips_only_warn()
    {
        // Three kinds of failure: an empty id gives null silently, an unknown id gives null and a
        // warning, and a known id without a clip gives a channel and a warning but takes no
        // source.
        Assert.Null(Sound.PlaySound(string.Empty, true));
        Assert.Empty(Warnings);
        Assert.Null(Sound.PlaySound("no_such_sound", true));
        Assert.Contains("sound not found - no_such_sound", Warnings);
        Assert.NotNull(Sound.PlaySound("broken", true));
        Assert.Contains("file for sound not found - Sounds/nothing_here", Warnings);
        Assert.Equal(0, Busy);
    }

    [Fact]
    public void Stopping_all_sound_leaves_the_music_playing()
    {
        Sound.PlayBattleSound("music");
        FrameUntil(() => Sound.MusicSource!.IsPlaying, "the music playing once its clip is made");
        Assert.True(Sound.MusicSource!.IsPlaying);
        Assert.True(Sound.MusicSource.Loop);
        Sound.PlaySound("interface_click", true);
        Sound.StopAllSound();
        // Checked without a frame in between, so the sources must be given back at once.
        Assert.Equal(0, Busy);
        Assert.Equal(Sound.Sources.Count, Sound.FreeSources);
        Assert.True(Sound.MusicSource.IsPlaying);
    }

    [Theory]
    [InlineData(VeskDayEngine.Daytime.Night, 0.05, true)]
    [InlineData(VeskDayEngine.Daytime.Morning, 0.1, true)]
    [InlineData(VeskDayEngine.Daytime.Night, 3, false)]
    [InlineData(VeskDayEngine.Daytime.Day, 0.05, false)]
    public void The_bell_rings_when_night_or_morning_begins_in_regular_running(VeskDayEngine.Daytime daytime, double step, bool rings)
    {
        var clock = new Clock { Daytime = daytime, LastHourStep = step };
        // No delay entry is given, so the view has to work without one. The type name is written
        // in full because plain Sound means the manager in this class.
        Sound.AudioViews!.Add(global::Vesk.App.View.Sounds.Sound.ChurchBell, new AudioView(global::Vesk.App.View.Sounds.Sound.ChurchBell, new() { ["path"] = "Sounds/church_bell" }, () => _now));
        // Nothing emits the clock's signal in this test, so Run by itself must lead to the bell.
        new VeskSoundController(clock).Run();
        if (rings)
        {
            FrameUntil(() => Busy > 0, "the bell sounding once its clip is made");
        }

        Assert.Equal(rings ? 1 : 0, Busy);
    }

    /// <summary>
    /// Without a path the clip is looked up by id, as interface_click becomes
    /// Sounds/interface_click. The delay is in the same unit as _now.
    /// </summary>
    private void Add(AudioViews views, string id, double delay, string? path = null) =>
        views.Add(id, new AudioView(id, new() { ["path"] = path ?? "Sounds/" + id, ["delay"] = delay }, () => _now));

    private sealed class Clock : IDaytimeClock
    {
        private readonly QoSignalEmitter _signal = new(true);

        public QoSignal DaytimeChangedSignal => _signal;

        public VeskDayEngine.Daytime Daytime { get; set; }

        public double LastHourStep { get; set; }
    }
}
