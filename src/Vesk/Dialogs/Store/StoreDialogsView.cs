/*
 * Ties the presenters of the store and small dialogs to the views that draw them. Update keeps
 * trying until the dialog stack exists and then attaches a new StoreDialogsPresenter, after which
 * OnAttached registers the views. The view properties must be set before that moment, and Opener
 * is null until it.
 */
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Dialogs.Small;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The root of the store and small dialogs: it shows each pushed dialog on its registered view. It
/// attaches itself as soon as the application's dialog stack exists.
/// </summary>
public sealed class StoreDialogsView : SceneView<StoreDialogsPresenter>
{
    public StoreDialogView StoreDialog { get; set; } = null!;

    public StoreSingleItemInfoDialogView SingleInfoDialog { get; set; } = null!;

    public StoreItemInfoDialogView ItemInfoDialog { get; set; } = null!;

    public StoreGachaDialogView GachaDialog { get; set; } = null!;

    public ImageMessageDialogView ImageMessageDialog { get; set; } = null!;

    public ImageMessageDialogView BuySuccessDialog { get; set; } = null!;

    public ImageMessageDialogView StoreInviteDialog { get; set; } = null!;

    public BuyEnergyDialogView BuyEnergyDialog { get; set; } = null!;

    public ConfirmResetPointsDialogView ResetPointsDialog { get; set; } = null!;

    public RatePopup1View RatePopup1 { get; set; } = null!;

    public RatePopup2View RatePopup2 { get; set; } = null!;

    public RenameDialogView RenameDialog { get; set; } = null!;

    public App.View.Dialogs.MessageDialogView NoticeDialog { get; set; } = null!;

    public App.View.Dialogs.MessageDialogView TomePageDialog { get; set; } = null!;

    public App.View.Dialogs.ConfirmDialogView LooseAllDialog { get; set; } = null!;

    /// <summary>What opens the store at a tab, once the view is attached.</summary>
    public StoreOpener? Opener => IsAttached ? Presenter!.Opener : null;

    protected override void OnAttached()
    {
        base.OnAttached();
        BindDialog(StoreDialog);
        BindDialog(SingleInfoDialog);
        BindDialog(ItemInfoDialog);
        BindDialog(GachaDialog);
        BindDialog(ImageMessageDialog);
        // The first type is the presenter the view is written for, the second the derived one to
        // show on it. So a purchase picture opens on BuySuccessDialog, while a plain
        // ImageMessageDialogPresenter opens on ImageMessageDialog.
        BindDialog<ImageMessageDialogPresenter, StoreBuySuccessDialogPresenter>(BuySuccessDialog);
        BindDialog<ImageMessageDialogPresenter, StoreInviteDialogPresenter>(StoreInviteDialog);
        BindDialog(BuyEnergyDialog);
        BindDialog(ResetPointsDialog);
        BindDialog(RatePopup1);
        BindDialog(RatePopup2);
        BindDialog(RenameDialog);
        // This view is registered a second time, so a change to its layout shows in event messages
        // and plain image messages alike.
        BindDialog<ImageMessageDialogPresenter, EventMessageDialogPresenter>(ImageMessageDialog);
        BindDialog<App.View.Dialogs.MessageDialogPresenter, NightGuestDialogPresenter>(NoticeDialog);
        BindDialog<App.View.Dialogs.MessageDialogPresenter, TomePageDialogPresenter>(TomePageDialog);
        BindDialog<App.View.Dialogs.ConfirmDialogPresenter, LooseAllDialogPresenter>(LooseAllDialog);
    }

    protected override void Update()
    {
        // The order matters: Require is reached only once the flow is bound, and attaching waits
        // for Popup because StoreDialogsPresenter uses it as soon as it is attached. Once
        // attached, the first test ends the work of each later call.
        if (!IsAttached && QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Popup != null)
        {
            Attach(new StoreDialogsPresenter());
        }
    }
}
