/*
 * Carries a stop request as a flag that nothing here lowers again.
 */
namespace Vesk.App.View;

public sealed class SoundChannel : ISoundChannel
{
    public SoundChannel(string soundName) => this.soundName = soundName;

    public string soundName { get; }

    public bool stop { get; private set; }

    public void Stop() => stop = true;
}
