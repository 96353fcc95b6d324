namespace Vesk.Foundation;

/// <summary>A change notification without arguments.</summary>
public interface QoSignal
{
    void Bind(Action callback);

    void Tear(Action callback);
}
