using Vesk.App.Flow.Scenes;
using Vesk.Engine.Audio;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Sounds;

public sealed partial class SoundManager
{
    public ISoundChannel? PlaySound(string soundName, bool immediate) => PlaySound(soundName, null, false, immediate);

    void ISoundPlayer.PlaySound(string soundId, bool immediate) => PlayEffect(soundId, immediate);

    public ISoundChannel? PlaySound(string soundName, Transform? followSoundPlacer, bool is3D, bool immediate)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return null;
        }

        if (!TryFindView(soundName, out var view))
        {
            return null;
        }

        var channel = new SoundChannel(soundName);
        Start(view, channel, followSoundPlacer, is3D, immediate, 0);
        return channel;
    }

    /// <summary>Plays a flat effect that nobody stops (the ambience, the interface's clicks): no handle is made for it.</summary>
    public void PlayEffect(string soundName, bool immediate) => PlayEffect(soundName, null, false, immediate);

    /// <summary>Plays an effect that nobody stops, following a placer in the world when it is 3D: no handle is made for it.</summary>
    public void PlayEffect(string soundName, Transform? followSoundPlacer, bool is3D, bool immediate)
    {
        if (!string.IsNullOrEmpty(soundName) && TryFindView(soundName, out var view))
        {
            Start(view, null, followSoundPlacer, is3D, immediate, 0);
        }
    }

    /// <summary>Plays so that the sound's loudest moment falls <paramref name="peak"/> seconds from now.</summary>
    public void PlaySoundPeak(string soundName, Transform? followSoundPlacer, bool is3D, float peak)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        if (TryFindView(soundName, out var view))
        {
            Start(view, null, followSoundPlacer, is3D, false, peak - view.Peak);
        }
    }

    public void PlayBattleSound(string soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        _ = MusicTask(soundName);
    }

    public void StopBattleSound()
    {
    }

    private bool TryFindView(string soundName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioView? view)
    {
        var views = AudioViews;
        if (views != null && views.TryGetValue(soundName, out view))
        {
            return true;
        }

        Log.Warning("sound not found - " + soundName);
        view = null;
        return false;
    }

    // A play that passes its spacing gets a voice: its clip is found (or made on a worker, then it waits for it),
    // it waits out its delay, then it holds a pooled source until the clip has run its length or its channel is
    // stopped. Nothing of it is made anew once the pools have grown: no task, no closure.
    private void Start(AudioView view, SoundChannel? channel, Transform? follow, bool is3D, bool immediate, double delay)
    {
        var started = Time.RealtimeSinceStartup;
        if (!view.CheckPlay())
        {
            return;
        }

        AudioClip? clip = null;
        Task<AudioClip?>? loading = null;
        if (immediate)
        {
            clip = AudioClips.Load(view.Path);
        }
        else if (!AudioClips.TryGetMade(view.Path, out clip))
        {
            loading = AudioClips.LoadAsync(view.Path);
            if (loading.IsCompleted)
            {
                // Known to be no clip (or made at once): what the cache holds now is the answer.
                AudioClips.TryGetMade(view.Path, out clip);
                loading = null;
            }
        }

        if (loading == null && clip == null)
        {
            Log.Warning("file for sound not found - " + view.Path);
            return;
        }

        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new Voice();
        voice.View = view;
        voice.Channel = channel;
        voice.Follow = follow;
        voice.Is3D = is3D;
        voice.Started = started;
        voice.Delay = delay;
        voice.Clip = clip;
        voice.Loading = loading;
        voice.Source = null;
        voice.Remaining = 0;
        _voices.Add(voice);
        QueueStep();
        if (loading == null && delay <= 0)
        {
            Sound(voice);
        }
    }

    // Every voice takes its step at the frame's task point, where an awaited next frame would resume: one
    // step, made once, queued again each frame while any voice is under way.
    private void QueueStep()
    {
        var scheduler = FrameScheduler.Running;
        if (scheduler == null || _stepQueuedOn == scheduler)
        {
            return;
        }

        _stepQueuedOn = scheduler;
        Frames.NextFrame().GetAwaiter().OnCompleted(_stepVoices);
    }

    private void StepVoices()
    {
        _stepQueuedOn = null;
        var kept = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (Step(voice))
            {
                _voices[kept++] = voice;
            }
            else
            {
                Free(voice);
            }
        }

        _voices.RemoveRange(kept, _voices.Count - kept);
        if (_voices.Count > 0)
        {
            QueueStep();
        }
    }

    // One frame of a voice; false once it is over.
    private bool Step(Voice voice)
    {
        if (voice.Loading != null)
        {
            if (!voice.Loading.IsCompleted)
            {
                return true;
            }

            voice.Loading = null;
            if (!AudioClips.TryGetMade(voice.View.Path, out voice.Clip))
            {
                Log.Warning("file for sound not found - " + voice.View.Path);
                return false;
            }
        }

        if (voice.Source == null)
        {
            if (Time.RealtimeSinceStartup - voice.Started < voice.Delay)
            {
                return true;
            }

            Sound(voice);
            return true;
        }

        voice.Remaining -= Time.DeltaTime;
        var stopped = voice.Channel is { IsStopped: true };
        if (voice.Remaining <= 0 || stopped)
        {
            if (stopped)
            {
                voice.Source.Stop();
            }

            // The source stays switched on in the pool: switching it would count as a change of the scene's state.
            _pool.Enqueue(voice.Source);
            return false;
        }

        Follow(voice);
        return true;
    }

    private void Sound(Voice voice)
    {
        if (_pool.Count == 0)
        {
            _pool.Enqueue(CreateSource());
        }

        var view = voice.View;
        var source = _pool.Dequeue();
        if (!source.Enabled)
        {
            source.Enabled = true;
        }

        source.Mute = IsSoundMute;
        source.SpatialBlend = voice.Is3D ? 1 : 0;
        source.RolloffMode = AudioRolloffMode.Custom;
        source.MaxDistance = view.IsLoud ? LoudMaxDistance : NormalMaxDistance;
        source.CustomRolloffCurve = view.IsLoud ? _loudCurve : _normCurve;
        source.DopplerLevel = 0;
        source.Loop = false;
        source.OutputAudioMixerGroup = OutputAudioMixerGroup;
        source.Clip = voice.Clip;
        source.Play();
        voice.Source = source;
        voice.Remaining = voice.Clip!.Length;
        if (voice.Remaining <= 0 || voice.Channel is { IsStopped: true })
        {
            // Over before it began: given back at its first step.
            return;
        }

        Follow(voice);
    }

    private static void Follow(Voice voice)
    {
        if (voice.Is3D && voice.Follow != null)
        {
            voice.Source!.Transform.Position = voice.Follow.Position;
        }
    }

    private void Free(Voice voice)
    {
        voice.View = null!;
        voice.Channel = null;
        voice.Follow = null;
        voice.Clip = null;
        voice.Loading = null;
        voice.Source = null;
        _spareVoices.Push(voice);
    }

    // Stopping everything takes every source back at once; the voices under way end with it.
    private void DropVoices()
    {
        foreach (var voice in _voices)
        {
            Free(voice);
        }

        _voices.Clear();
    }

    private sealed class Voice
    {
        public AudioView View = null!;
        public SoundChannel? Channel;
        public Transform? Follow;
        public bool Is3D;
        public double Started;
        public double Delay;
        public AudioClip? Clip;
        public Task<AudioClip?>? Loading;
        public AudioSource? Source;
        public float Remaining;
    }

    private async Task MusicTask(string soundName)
    {
        var generation = _generation;
        var view = AudioViews![soundName];
        var clip = await AudioClips.LoadAsync(view.Path);
        if (clip == null || generation != _generation || _musicSource == null)
        {
            return;
        }

        _musicSource.Stop();
        _musicSource.Loop = true;
        _musicSource.OutputAudioMixerGroup = OutputMusicMixerGroup;
        _musicSource.Clip = clip;
        _musicSource.Play();
    }
}
