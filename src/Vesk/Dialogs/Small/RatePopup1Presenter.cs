/*
 * Records one of three answers as a player resource and in analytics: 5 for good, 1 for bad, -1
 * when closed unanswered. The buttons store their mark and call Hide, while the override of Close
 * stores -1 before closing.
 */
using Vesk.App.View;
using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>The first rating question: good or bad; a bad answer is followed by a message once this has closed.</summary>
public sealed class RatePopup1Presenter : VeskDialogPresenter
{
    public const string Answer = "rate.popup1";
    public const string BadMessagePrefix = "ui.popup_rate_bad";

    public override string Header => Texts.Get("ui.popup_rate1.title");

    public string GoodButtonLabel => Texts.Get("ui.popup_rate1.good");

    public string BadButtonLabel => Texts.Get("ui.popup_rate1.bad");

    public void OnGoodButtonClicked()
    {
        Store(5);
        Hide();
    }

    public void OnBadButtonClicked()
    {
        Store(1);
        var popup = Popup;
        // Registered before Hide, so the message is already waiting on the dialog's result; the
        // callback uses the popup held in the local, not the property.
        Promise.Then(() => popup.ShowDialog(new MessageDialogPresenter(BadMessagePrefix, PopupController.CloseTerm)));
        Hide();
    }

    public override void Close()
    {
        Store(-1);
        base.Close();
    }

    private void Store(int rate)
    {
        Core.SetPlayerResource(Answer, rate);
        SmallDialogServices.Analytics?.TrackRate("popup1", rate);
    }
}
