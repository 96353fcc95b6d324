using Vesk.App.Flow.Scenes;
using Vesk.Engine.Audio;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Sounds;

public sealed partial class SoundManager
{
    public ISoundChannel? PlaySound(string soundName, bool immediate) => PlaySound(soundName, null, false, immediate);

    void ISoundPlayer.PlaySound(string soundId, bool immediate) => PlaySound(soundId, immediate);

    public ISoundChannel? PlaySound(string soundName, Transform? followSoundPlacer, bool is3D, bool immediate)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return null;
        }

        var views = AudioViews;
        if (views == null || !views.TryGetValue(soundName, out var view))
        {
            Log.Warning("sound not found - " + soundName);
            return null;
        }

        var channel = new SoundChannel(soundName);
        _ = PlayTask(view, channel, followSoundPlacer, is3D, immediate, 0);
        return channel;
    }

    /// <summary>Plays so that the sound's loudest moment falls <paramref name="peak"/> seconds from now.</summary>
    public void PlaySoundPeak(string soundName, Transform? followSoundPlacer, bool is3D, float peak)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        var views = AudioViews;
        if (views == null || !views.TryGetValue(soundName, out var view))
        {
            Log.Warning("sound not found - " + soundName);
            return;
        }

        _ = PlayTask(view, new SoundChannel(soundName), followSoundPlacer, is3D, false, peak - view.Peak);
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

    private async Task PlayTask(AudioView view, SoundChannel channel, Transform? follow, bool is3D, bool immediate, double delay)
    {
        var generation = _generation;
        var started = Time.RealtimeSinceStartup;
        if (!view.CheckPlay())
        {
            return;
        }

        var clip = immediate ? AudioClips.Load(view.Path) : await AudioClips.LoadAsync(view.Path);
        if (generation != _generation)
        {
            return;
        }

        if (clip == null)
        {
            Log.Warning("file for sound not found - " + view.Path);
            return;
        }

        if (delay > 0)
        {
            while (Time.RealtimeSinceStartup - started < delay && generation == _generation)
            {
                await Frames.NextFrame();
            }

            if (generation != _generation)
            {
                return;
            }
        }

        if (_pool.Count == 0)
        {
            _pool.Enqueue(CreateSource());
        }

        var source = _pool.Dequeue();
        source.Enabled = true;
        source.Mute = IsSoundMute;
        source.SpatialBlend = is3D ? 1 : 0;
        source.RolloffMode = AudioRolloffMode.Custom;
        source.MaxDistance = view.IsLoud ? LoudMaxDistance : NormalMaxDistance;
        source.CustomRolloffCurve = view.IsLoud ? _loudCurve : _normCurve;
        source.DopplerLevel = 0;
        source.Loop = false;
        source.OutputAudioMixerGroup = OutputAudioMixerGroup;
        source.Clip = clip;
        source.Play();
        var remaining = clip.Length;
        while (true)
        {
            if (generation != _generation)
            {
                // Stopping everything already took the source back.
                return;
            }

            if (remaining <= 0 || channel.IsStopped)
            {
                if (channel.IsStopped)
                {
                    source.Stop();
                }

                source.Enabled = false;
                _pool.Enqueue(source);
                return;
            }

            if (is3D && follow != null)
            {
                source.Transform.Position = follow.Position;
            }

            await Frames.NextFrame();
            remaining -= Time.DeltaTime;
        }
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
