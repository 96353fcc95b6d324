using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Audio;

/// <summary>
/// Plays a clip, two-dimensionally (spatial blend 0: same loudness everywhere, centred) or in the
/// world (spatial blend 1: quieter with distance from the listener along the roll-off, panned to
/// the side it is on). The source keeps its own play time, so it knows when a clip has ended
/// whether or not a device is heard.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _time;
    private bool _mute;
    private bool _playing;

    public AudioSource()
    {
        // Only a playing source has work in a frame.
        FrameCallsIdle = true;
    }

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Takes effect at once, also on a sound that is playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (IsPlaying)
            {
                AudioSystem.Device.Update(_voice, CurrentGain(out var pan), pan, Pitch);
            }
        }
    }

    public float SpatialBlend { get; set; }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AnimationCurve? CustomRolloffCurve { get; set; }

    /// <summary>Kept for completeness; the game plays everything without Doppler shift.</summary>
    public float DopplerLevel { get; set; } = 1f;

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IsPlaying
    {
        get => _playing;
        private set
        {
            _playing = value;
            FrameCallsIdle = !value;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time => _time;

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        _time = 0;
        IsPlaying = true;
        var gain = CurrentGain(out var pan);
        _voice = AudioSystem.Device.Play(Clip, Loop, gain, pan, Pitch);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        AudioSystem.Device.Stop(_voice);
        _voice = 0;
    }

    /// <summary>The loudness this source is heard at now (0 to 1), and its pan (-1 left to 1 right).</summary>
    public float CurrentGain(out float pan)
    {
        pan = 0;
        if (_mute || (OutputAudioMixerGroup?.Mute ?? false))
        {
            return 0;
        }

        var gain = Volume * (OutputAudioMixerGroup?.Volume ?? 1f) * AudioSystem.MasterVolume;
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        var listener = AudioListener.Current;
        if (blend > 0 && listener != null)
        {
            var offset = Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var attenuation = AudioRolloff.Evaluate(RolloffMode, distance, MinDistance, MaxDistance, CustomRolloffCurve);
            gain *= 1f + ((attenuation - 1f) * blend);
            if (distance > 1e-4f)
            {
                pan = Vector3.Dot(offset / distance, listener.Transform.Right) * blend;
            }
        }

        return Math.Clamp(gain, 0f, 1f);
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }

        _time += Core.Time.DeltaTime * MathF.Max(0.01f, Pitch);
        if (_time >= Clip.Length)
        {
            if (!Loop)
            {
                Stop();
                return;
            }

            _time %= MathF.Max(Clip.Length, 1e-4f);
        }

        // Where nothing is heard (headless), nothing follows the listener either.
        var device = AudioSystem.Device;
        if (device.IsSilent)
        {
            return;
        }

        var gain = CurrentGain(out var pan);
        device.Update(_voice, gain, pan, Pitch);
    }

    protected override void OnDisable() => Stop();
}
