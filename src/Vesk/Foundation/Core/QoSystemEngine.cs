namespace Vesk.Foundation;

/// <summary>Anything the frame loop ticks once per frame, in the order it was added.</summary>
public interface QoSystemEngine
{
    void Tick();
}
