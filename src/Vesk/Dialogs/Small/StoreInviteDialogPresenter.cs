/*
 * Fills the image message's fields itself, since the base constructor it uses sets nothing: the
 * picture lies under "Images/" and the texts under the prefix's ".title" and ".text". The
 * inherited OnOkClicked settles the result with true, and the callback registered in the
 * constructor then opens the store at the kept tab.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Dialogs.Store;

namespace Vesk.Dialogs.Small;

/// <summary>An invitation to a store tab: its OK opens the store there, closing it opens nothing.</summary>
public sealed class StoreInviteDialogPresenter : ImageMessageDialogPresenter
{
    private readonly StoreDialogPresenter.StoreTab _tabToOpen;

    public StoreInviteDialogPresenter(string uiPrefix, string spriteName, string tabToOpenString)
        : this(uiPrefix, spriteName, StoreDialogPresenter.ParseTab(tabToOpenString))
    {
    }

    public StoreInviteDialogPresenter(string uiPrefix, string spriteName, StoreDialogPresenter.StoreTab tabToOpen)
    {
        uiPrefix ??= string.Empty;
        SpriteName = string.Format(CultureInfo.InvariantCulture, "Images/{0}", spriteName);
        HeaderText = Texts.Get(uiPrefix + ".title");
        Text = Texts.Get(uiPrefix + ".text");
        _tabToOpen = tabToOpen;
        ResultPromise.Then(ok =>
        {
            if (ok)
            {
                StoreOpener.ShowStore(_tabToOpen);
            }
        });
    }

    public StoreDialogPresenter.StoreTab TabToOpen => _tabToOpen;

    /// <summary>
    /// The picture keeps the layout's size instead of its own.
    /// </summary>
    public override bool NeedNativeSize => false;
}
