namespace Vesk.Engine.Input;

/// <summary>
/// Every press and release of one button, in the order they came, shown one change a frame: a click
/// whose press and release fell between two frames shows as a press on one frame and a release on the
/// next, and two such clicks as two. A button pressed while the queue is full is left out, press and
/// release alike, so a stalled game does not replay a long string of clicks.
/// </summary>
public sealed class ButtonQueue
{
    public const int Capacity = 16;

    private readonly Queue<bool> _changes = new();

    // The state after the last change queued.
    private bool _down;

    /// <summary>What the last frame showed.</summary>
    public bool Held { get; private set; }

    public int Pending => _changes.Count;

    public void Press()
    {
        if (_down || _changes.Count >= Capacity)
        {
            return;
        }

        _down = true;
        _changes.Enqueue(true);
    }

    /// <summary>A release of a button the queue has not seen pressed (a press left out) is ignored.</summary>
    public void Release()
    {
        if (!_down)
        {
            return;
        }

        _down = false;
        _changes.Enqueue(false);
    }

    /// <summary>The state this frame shows.</summary>
    public bool NextFrame()
    {
        if (_changes.TryDequeue(out var change))
        {
            Held = change;
        }

        return Held;
    }
}
