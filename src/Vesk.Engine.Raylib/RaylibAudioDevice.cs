/*
 * Plays clips through raylib from two tables: one uploaded sound per clip, kept until Dispose, and
 * one alias per voice. Play returns a voice number that Update and Stop take. Loops restart only
 * inside Update, so it has to be called regularly for them to go on. The audio device must be open
 * before the first Play and stay open until Dispose has run.
 */
using Raylib_cs;
using Vesk.Engine.Audio;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Sound through the library's audio device. Each clip is uploaded once; every play gets its own
/// alias of it, so one clip can sound several times at once. Looping voices start again when they
/// run out.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    /// <summary>
    /// An entry stays after its sound has run out, until Stop or Dispose removes it and unloads the
    /// alias.
    /// </summary>
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = [];
    private int _nextVoice;

    public bool IsSilent => false;

    public int Play(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        var alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        // Counting up before use makes the first voice 1.
        var voice = ++_nextVoice;
        _voices[voice] = (alias, loop);
        Apply(alias, volume, pan, pitch);
        Raylib_cs.Raylib.PlaySound(alias);
        return voice;
    }

    public void Update(int voice, float volume, float pan, float pitch)
    {
        // A voice already stopped is ignored, so a late Update does no harm.
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        Apply(v.Alias, volume, pan, pitch);
        if (v.Loop && !Raylib_cs.Raylib.IsSoundPlaying(v.Alias))
        {
            Raylib_cs.Raylib.PlaySound(v.Alias);
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Raylib_cs.Raylib.StopSound(v.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public void Dispose()
    {
        // Stop removes from _voices, so the loop walks a copy of the keys. Aliases share their
        // sound's sample data and must go before the sounds do.
        foreach (var voice in _voices.Keys.ToArray())
        {
            Stop(voice);
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
    }

    // The library's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
    private static void Apply(Sound sound, float volume, float pan, float pitch)
    {
        Raylib_cs.Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        // A pan of -1 gives 1 (left), 0 gives 0.5 and 1 gives 0 (right).
        Raylib_cs.Raylib.SetSoundPan(sound, Math.Clamp(0.5f - (pan * 0.5f), 0f, 1f));
        Raylib_cs.Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.1f, 4f));
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Clamping first keeps loud samples from wrapping round in the cast: 1.5 becomes
            // 32767, and 0.5 becomes 16383.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        unsafe
        {
            // The samples need to stay pinned only for the load, which converts them into a buffer
            // of the library's own.
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            }
        }

        _sounds[clip] = sound;
        return sound;
    }
}
