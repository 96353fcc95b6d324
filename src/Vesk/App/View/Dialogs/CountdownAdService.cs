/*
 * Plays an advert as a countdown dialog and reports the outcome through a callback. Show starts
 * Run without awaiting it; Run shows the dialog, takes off a second after each wait, closes it and
 * passes on its result.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Ads;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View.Dialogs;

/// <summary>
/// Rewarded adverts on a desktop: a short countdown dialog on the dialog stack that then rewards.
/// Always ready; a skipped countdown gives no reward.
/// </summary>
public sealed class CountdownAdService : IRewardedAdService
{
    public const int DefaultSeconds = 5;

    private readonly int _seconds;
    private readonly Func<double, Task> _wait;

    public CountdownAdService()
        : this(DefaultSeconds, async seconds => await Frames.Seconds(seconds))
    {
    }

    public CountdownAdService(int seconds, Func<double, Task> wait)
    {
        _seconds = seconds;
        _wait = wait;
    }

    public AdCountdownDialog? Current { get; private set; }

    public bool IsReady(string placementId) => true;

    /// <summary>
    /// The result comes only through onResult, which can run before Show returns if no wait is
    /// pending.
    /// </summary>
    public void Show(string placementId, Action<AdShowResult> onResult) => _ = Run(placementId, onResult);

    private async Task Run(string placementId, Action<AdShowResult> onResult)
    {
        var dialog = new AdCountdownDialog(placementId, _seconds);
        Current = dialog;
        // Without a flow or a PopupController this is null, and the countdown runs unseen.
        var popup = QoInjector.Inject<VeskAppFlow>(false)?.Popup as PopupController;
        popup?.ShowDialog(dialog);
        try
        {
            // From 5, five waits reach 0; a skip ends the loop once the current wait completes.
            while (!dialog.IsResolved && dialog.SecondsLeft > 0)
            {
                await _wait(1);
                dialog.CountDown();
            }

            // Does nothing after a skip, so that result stands; otherwise it records Finished.
            dialog.Close();
        }
        catch (Exception)
        {
            dialog.Close();
            onResult(AdShowResult.Failed);
            return;
        }
        finally
        {
            Current = null;
        }

        onResult(dialog.Result ?? AdShowResult.Failed);
    }
}
