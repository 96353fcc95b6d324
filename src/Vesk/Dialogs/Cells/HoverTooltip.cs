namespace Vesk.Dialogs.Cells;

/// <summary>
/// The mouse resting on an item cell: once it has stayed over the cell for <see cref="Seconds"/>
/// without a button held, the cell shows its tooltip (the one a long press shows), once, until the
/// pointer leaves or presses.
/// </summary>
public sealed class HoverTooltip
{
    public const float Seconds = 0.4f;

    private float _time;
    private bool _over;

    /// <summary>The tooltip this hover put up is showing.</summary>
    public bool IsShown { get; private set; }

    public void Enter()
    {
        _over = true;
        _time = 0;
        IsShown = false;
    }

    /// <summary>The pointer left the cell; true when the hover's tooltip is to go.</summary>
    public bool Exit()
    {
        var shown = IsShown;
        _over = false;
        IsShown = false;
        return shown;
    }

    /// <summary>A press (or its end) starts the wait again.</summary>
    public void Restart()
    {
        _time = 0;
        IsShown = false;
    }

    /// <summary>One frame; true at the frame the tooltip is due.</summary>
    public bool Step(float deltaTime)
    {
        if (!_over || IsShown)
        {
            return false;
        }

        if (Engine.Input.Input.State.MouseHeld)
        {
            _time = 0;
            return false;
        }

        _time += deltaTime;
        if (_time < Seconds)
        {
            return false;
        }

        IsShown = true;
        return true;
    }
}
