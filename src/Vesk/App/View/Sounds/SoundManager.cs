/*
 * Keeps the audio sources that effects play on, the separate music source and the listener in use.
 * Init builds the sources under AudioSourcePlace and then applies the stored mute flags; Dispose
 * stops playback before destroying what Init made. _audioSources lists the effect sources that
 * exist, while _pool queues the free ones, so StopAllSound can rebuild the queue from the list.
 */
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Animation;
using Vesk.Engine.Audio;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.App.View.Sounds;

/// <summary>
/// Plays every sound: interface and positional effects from a small pool of sources, and one music
/// track on its own source. Effects and music are muted separately.
/// </summary>
public sealed partial class SoundManager : ManagerBase, ISoundPlayer
{
    public const int InitialSources = 4;
    public const float LoudMaxDistance = 20f;
    public const float NormalMaxDistance = 10f;

    private readonly List<AudioSource> _audioSources = [];
    private readonly Queue<AudioSource> _pool = new();
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spareVoices = new();
    private readonly Action _stepVoices;
    private FrameScheduler? _stepQueuedOn;
    private AudioSource? _musicSource;
    private AudioListener? _currentAudioListener;
    private AnimationCurve? _loudCurve;
    private AnimationCurve? _normCurve;
    private AudioViews? _views;

    // Moves on when everything is stopped: music still being made for an older count does not start.
    private int _generation;

    public SoundManager()
    {
        // Converted once and kept, because turning an instance method into an Action allocates a
        // new delegate each time.
        _stepVoices = StepVoices;
        // Both curves run from 1 at 0 down to 0 at 1, and the normal one is lower near the end:
        // about 0.04 at 0.78, against about 0.08 at 0.77 for the loud one.
        _loudCurve ??= AnimationCurve.Smooth((0f, 1f), (0.2812697f, 0.9154363f), (0.771373f, 0.07859666f), (1f, 0f));
        _normCurve ??= AnimationCurve.Smooth((0f, 1f), (0.1669145f, 0.9261854f), (0.5511072f, 0.2189305f), (0.7786723f, 0.03918298f), (1f, 0f));
    }

    public AudioListener? AudioListener { get; set; }

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public AudioMixerGroup? OutputMusicMixerGroup { get; set; }

    public Transform AudioSourcePlace { get; set; } = null!;

    public bool IsSoundMute { get; private set; }

    public bool IsMusicMute { get; private set; }

    public AudioSource? MusicSource => _musicSource;

    public IReadOnlyList<AudioSource> Sources => _audioSources;

    public int FreeSources => _pool.Count;

    public AnimationCurve LoudCurve => _loudCurve!;

    public AnimationCurve NormalCurve => _normCurve!;

    /// <summary>The effects by id; taken from the reference data on first use when not given.</summary>
    public AudioViews? AudioViews
    {
        get
        {
            // Not kept while the reference data has not loaded yet, or the game would stay silent.
            if (_views == null && QoInjector.IsBound<Content.References>() && Refs.AudioViews.Count > 0)
            {
                var timer = QoInjector.IsBound<QoTimerEngine>() ? QoInjector.Require<QoTimerEngine>() : null;
                // The clock is chosen here, when the views are built. If a QoTimerEngine is bound
                // later, these views still read Time.TimeSinceStartup.
                _views = new AudioViews(Refs.AudioViews.Values, timer == null ? () => Time.TimeSinceStartup : () => timer.Now);
            }

            return _views;
        }
        // Setting null makes the next read build the views from the reference data again.
        set => _views = value;
    }

    public override void Init()
    {
        // A place assigned before Init is kept; otherwise the sources hang under this manager's
        // own transform.
        AudioSourcePlace ??= Transform;
        for (var i = 0; i < InitialSources; i++)
        {
            var source = CreateSource();
            _pool.Enqueue(source);
        }

        var music = new SceneObject("main_sound", AudioSourcePlace);
        _musicSource = music.AddComponent<AudioSource>();
        _currentAudioListener = AudioListener;
        // Muting comes after the sources exist, because both setters write the flag straight into
        // them. A stored value above 0 means muted.
        SetSoundMute(DeviceSettings.GetInt("mute") > 0);
        SetMusicMute(DeviceSettings.GetInt("music_mute") > 0);
    }

    public override void Dispose()
    {
        // Must run before the destruction below, since it writes to each source in the list.
        StopAllSound();
        if (_musicSource != null)
        {
            SceneObject.Destroy(_musicSource.SceneObject);
            _musicSource = null;
        }

        foreach (var source in _audioSources)
        {
            SceneObject.Destroy(source.SceneObject);
        }

        _audioSources.Clear();
        _pool.Clear();
    }

    public void SetSoundMute(bool mute)
    {
        IsSoundMute = mute;
        foreach (var source in _audioSources)
        {
            source.Mute = mute;
        }
    }

    public void SetMusicMute(bool mute)
    {
        if (_musicSource != null)
        {
            _musicSource.Mute = mute;
        }

        // Recorded even when there is no music source, so the property still tells what was asked
        // for.
        IsMusicMute = mute;
    }

    /// <summary>
    /// Null falls back to the AudioListener property. The old listener is switched off before the
    /// new one is switched on, so passing the current listener again leaves it enabled.
    /// </summary>
    public void SetListener(AudioListener? listener)
    {
        if (_currentAudioListener != null)
        {
            _currentAudioListener.Enabled = false;
        }

        _currentAudioListener = listener ?? AudioListener;
        if (_currentAudioListener != null)
        {
            _currentAudioListener.Enabled = true;
        }
    }

    public void StopAllSound()
    {
        _generation++;
        DropVoices();
        // Emptied before the refill, or a source that was already free would be queued twice and
        // handed to two sounds. With four sources and one playing, the queue goes from 3 to 0 to
        // 4.
        _pool.Clear();
        foreach (var source in _audioSources)
        {
            source.Clip = null;
            source.Enabled = false;
            source.Stop();
            _pool.Enqueue(source);
        }
    }

    /// <summary>
    /// Names the source by the count before it is added, so the first is "sound_0". It joins
    /// _audioSources disabled but not _pool: the caller decides whether it is free, as Init does by
    /// queueing it.
    /// </summary>
    private AudioSource CreateSource()
    {
        var obj = new SceneObject("sound_" + _audioSources.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), AudioSourcePlace);
        var source = obj.AddComponent<AudioSource>();
        source.Enabled = false;
        _audioSources.Add(source);
        return source;
    }
}
