namespace Vesk.App.Flow;

/// <summary>
/// The flow's controllers that live on the view side: the flow creates them in its fixed order
/// through this, so it never names the view classes above it.
/// </summary>
public interface IFlowViews
{
    IDialogStack CreateDialogStack();

    IRunnableController CreateSoundController(IDaytimeClock clock);

    /// <summary>The rewarded videos where no platform service is bound.</summary>
    Ads.IRewardedAdService CreateAdService();
}
