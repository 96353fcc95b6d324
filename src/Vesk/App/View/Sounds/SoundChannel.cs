/*
 * Stop just raises a flag; SoundManager polls it in the voice's next step and then silences the
 * source.
 */
namespace Vesk.App.View.Sounds;

public sealed class SoundChannel : ISoundChannel
{
    public SoundChannel(string soundName) => this.SoundName = soundName;

    public string SoundName { get; }

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
