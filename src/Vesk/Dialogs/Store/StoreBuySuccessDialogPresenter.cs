using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.Dialogs.Small;

namespace Vesk.Dialogs.Store;

/// <summary>The picture that tells the player a purchase went through, once it is saved.</summary>
public sealed class StoreBuySuccessDialogPresenter : ImageMessageDialogPresenter
{
    public const string PurchaseImage = "Images/image_purchase";

    public StoreBuySuccessDialogPresenter(IBankItem item)
    {
        SpriteName = PurchaseImage;
        HeaderText = Texts.Get(item.Name);
        Text = Texts.Get(item.Description.SuccessTerm);
    }

    public override bool NeedNativeSize => false;
}
