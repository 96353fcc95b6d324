namespace Vesk.App.Flow.Ads;

/// <summary>The desktop's stand-in for a video: a dialog that counts down and then closes by itself, or is skipped.</summary>
public sealed class AdCountdownDialog : PopupRequest
{
    public AdCountdownDialog(string placementId, int seconds)
    {
        this.placementId = placementId;
        secondsLeft = seconds;
        isBlocking = true;
        closeOnShade = false;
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

    /// <summary>The close button: a skip while the countdown runs, the reward once it is over.</summary>
    public void Close()
    {
        if (isResolved)
        {
            return;
        }

        result = secondsLeft > 0 ? AdShowResult.Skipped : AdShowResult.Finished;
        Complete();
    }
}
