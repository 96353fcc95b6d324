namespace Vesk.Engine.Input;

/// <summary>
/// One button or key as the game sees it once a frame, from every state the window reported in
/// between. A press released before the frame came still shows as held for that frame and ends on
/// the next, so no press is lost however short; at most one change is shown per frame, the rest
/// follows on the next.
/// </summary>
public sealed class ButtonLatch
{
    private bool _physical;
    private bool _pressed;
    private bool _released;

    /// <summary>What the last frame showed.</summary>
    public bool Held { get; private set; }

    /// <summary>The state the window reports now.</summary>
    public void Report(bool down)
    {
        if (down == _physical)
        {
            return;
        }

        _physical = down;
        if (down)
        {
            _pressed = true;
        }
        else
        {
            _released = true;
        }
    }

    /// <summary>A press the window queued; the button may be up again already.</summary>
    public void ReportPress() => _pressed = true;

    /// <summary>The state this frame shows.</summary>
    public bool NextFrame()
    {
        var held = Held ? !_released : _pressed;
        _pressed = false;
        _released = false;

        // What the frame could not show yet (a press already released, a release already pressed
        // again) is the next frame's change.
        if (_physical != held)
        {
            if (_physical)
            {
                _pressed = true;
            }
            else
            {
                _released = true;
            }
        }

        Held = held;
        return held;
    }
}
