using Vesk.Engine.Input;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The back key (Escape on a desktop) asks whether to quit: the same question every time, one at a
/// time, and only a yes quits.
/// </summary>
public sealed class BackKeyQuit
{
    public const string QuitDialog = "ui.popup_confirm_quit";

    private readonly Func<VeskAppFlow?> _flow;
    private readonly Action<bool> _answered;

    /// <param name="flow">The flow whose popups ask and whose quit ends the game; none yet means no question.</param>
    /// <param name="answered">Takes the player's answer; a yes must quit.</param>
    public BackKeyQuit(Func<VeskAppFlow?> flow, Action<bool> answered)
    {
        _flow = flow;
        _answered = answered;
    }

    public bool IsAsking { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Update()
    {
        if (Input.BackKeyDown && !IsAsking && _flow() is { Popup: not null, IsQuitting: false } flow)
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
