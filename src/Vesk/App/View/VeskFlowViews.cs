using Vesk.App.View.Dialogs;
using Vesk.App.Flow.Ads;
using Vesk.App.Flow;
using Vesk.App.View.Sounds;

namespace Vesk.App.View;

/// <summary>The view-side controllers of the flow: the dialog stack and the daytime sounds.</summary>
public sealed class VeskFlowViews : IFlowViews
{
    public IDialogStack CreateDialogStack() => new PopupController();

    public IRunnableController CreateSoundController(IDaytimeClock clock) => new VeskSoundController(clock);

    public IRewardedAdService CreateAdService() => new CountdownAdService();
}
