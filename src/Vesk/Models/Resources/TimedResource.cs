using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>A double that changes with the game clock; <see cref="Update"/> brings it up to date.</summary>
public abstract class TimedResource : DoubleResource
{
    protected readonly QoTimerEngine Timer;

    protected TimedResource(Dictionary<string, object?>? node)
        : base(node)
    {
        Timer = QoInjector.Require<QoTimerEngine>();
    }

    public double TsNow => Timer.Now;

    public abstract void Update();
}
