using Vesk.App.Flow.Ads;
using Vesk.App.View;

namespace Vesk.App.View.Dialogs;

/// <summary>The desktop's stand-in for a video: a dialog that counts down and then closes by itself, or is skipped.</summary>
public sealed class AdCountdownDialog : VeskDialogPresenter
{
    public AdCountdownDialog(string placementId, int seconds)
    {
        this.PlacementId = placementId;
        SecondsLeft = seconds;
        SetBlocking();
    }

    public string PlacementId { get; }

    public int SecondsLeft { get; private set; }

    public AdShowResult? Result { get; private set; }

    public event Action? Changed;

    public void CountDown()
    {
        if (SecondsLeft > 0)
        {
            SecondsLeft--;
            Changed?.Invoke();
        }
    }

    /// <summary>Closed by the player or by the countdown's end.</summary>
    public bool IsResolved => Result != null;

    /// <summary>The close button: a skip while the countdown runs, the reward once it is over.</summary>
    public override void Close()
    {
        if (IsResolved)
        {
            return;
        }

        Result = SecondsLeft > 0 ? AdShowResult.Skipped : AdShowResult.Finished;
        if (IsShown)
        {
            Hide();
        }
        else
        {
            // No view put it on screen: nothing will animate it out, so it leaves the stack now.
            Resolve();
        }
    }
}
