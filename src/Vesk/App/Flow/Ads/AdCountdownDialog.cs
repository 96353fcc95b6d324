using Vesk.App.View;

namespace Vesk.App.Flow.Ads;

/// <summary>The desktop's stand-in for a video: a dialog that counts down and then closes by itself, or is skipped.</summary>
public sealed class AdCountdownDialog : VeskDialogPresenter
{
    public AdCountdownDialog(string placementId, int seconds)
    {
        this.placementId = placementId;
        secondsLeft = seconds;
        SetBlocking();
    }

    public string placementId { get; }

    public int secondsLeft { get; private set; }

    public AdShowResult? result { get; private set; }

    public event Action? Changed;

    public void CountDown()
    {
        if (secondsLeft > 0)
        {
            secondsLeft--;
            Changed?.Invoke();
        }
    }

    /// <summary>Closed by the player or by the countdown's end.</summary>
    public bool isResolved => result != null;

    /// <summary>The close button: a skip while the countdown runs, the reward once it is over.</summary>
    public override void Close()
    {
        if (isResolved)
        {
            return;
        }

        result = secondsLeft > 0 ? AdShowResult.Skipped : AdShowResult.Finished;
        if (isShown)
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
