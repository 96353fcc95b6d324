using Vesk.Engine.Input;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The back key (Escape on a desktop) asks whether to quit: the same question every time, one at a
/// time, and only a yes quits. Where it is the desktop's back key, it first closes the topmost dialog
/// (as its close button or shade would), and asks only with no dialog open; the question is a dialog
/// too, so a second press cancels it.
/// </summary>
public sealed class BackKeyQuit
{
    public const string QuitDialog = "ui.popup_confirm_quit";

    private readonly Func<VeskAppFlow?> _flow;
    private readonly Action<bool> _answered;
    private readonly bool _closesDialogs;

    /// <param name="flow">The flow whose popups ask and whose quit ends the game; none yet means no question.</param>
    /// <param name="answered">Takes the player's answer; a yes must quit.</param>
    /// <param name="closesDialogs">The key closes the topmost dialog before it ever asks (the desktop's Escape).</param>
    public BackKeyQuit(Func<VeskAppFlow?> flow, Action<bool> answered, bool closesDialogs = false)
    {
        _flow = flow;
        _answered = answered;
        _closesDialogs = closesDialogs;
    }

    public bool IsAsking { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Update()
    {
        if (!Input.BackKeyDown || _flow() is not { Popup: not null, IsQuitting: false } flow)
        {
            return;
        }

        if (_closesDialogs && flow.Popup.Back())
        {
            return;
        }

        if (!IsAsking)
        {
            _ = Ask(flow);
        }
    }

    private async Task Ask(VeskAppFlow flow)
    {
        IsAsking = true;
        try
        {
            _answered(await flow.Popup!.ShowConfirm(QuitDialog, "ui.popup.ok", "ui.popup.cancel"));
        }
        finally
        {
            IsAsking = false;
        }
    }
}
