namespace Vesk.App.View;

/// <summary>The handle of a started effect.</summary>
public interface ISoundChannel
{
    void Stop();
}
