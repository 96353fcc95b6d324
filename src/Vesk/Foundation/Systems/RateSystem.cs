
namespace Vesk.Foundation;

/// <summary>
/// A system that runs at a fixed rate: at most one pass a frame, each with the period as its delta,
/// and time lost in a long frame caught up one pass per frame.
/// </summary>
public abstract class RateSystem<T> : GameSystem<T>
    where T : class
{
    private readonly float _rate;
    private double _elapsedTime;

    /// <param name="rate">Updates per second.</param>
    protected RateSystem(float rate)
    {
        _rate = 1f / rate;
    }

    /// <summary>The period between passes, in seconds.</summary>
    public float Period => _rate;

    public override void Update(double deltaTime)
    {
        if (_elapsedTime >= _rate)
        {
            base.Update(_rate);
            _elapsedTime -= _rate;
        }

        _elapsedTime += deltaTime;
    }
}
