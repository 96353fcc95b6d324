namespace Vesk.App.View.Sounds;

/// <summary>The handle of a started effect.</summary>
public interface ISoundChannel
{
    void Stop();
}
