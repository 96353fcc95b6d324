using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>A double that changes with the game clock; <see cref="Update"/> brings it up to date.</summary>
public abstract class TimedResource : DoubleResource
{
    protected readonly QoTimerEngine _timer;

    protected TimedResource(Dictionary<string, object?>? node)
        : base(node)
    {
        _timer = QoInjector.Inject<QoTimerEngine>(true)!;
    }

    public double TsNow => _timer.now;

    public abstract void Update();
}
