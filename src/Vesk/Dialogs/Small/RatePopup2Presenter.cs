/*
 * Stores the chosen mark, or -1 when the dialog is closed without one, as a player resource and
 * reports the same number to analytics. A mark also asks the flow's storage to open the rating
 * page, if there is one.
 */
using Vesk.App.View;
using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>The second rating question: a row of marks from 1 up; a mark opens the game's rating page.</summary>
public sealed class RatePopup2Presenter : VeskDialogPresenter
{
    public const string Answer = "rate.popup2";

    private readonly string _header;
    private readonly string _text;

    public RatePopup2Presenter()
    {
        _header = Texts.Get("ui.popup_rate2.title");
        _text = Texts.Get("ui.popup_rate2.text");
    }

    public override string Header => _header;

    public string Text => _text;

    /// <summary>
    /// Despite its name maskIndex is the mark itself: the view passes 1 for its first button.
    /// </summary>
    public void OnMaskButtonClicked(int maskIndex)
    {
        Core.SetPlayerResource(Answer, maskIndex);
        SmallDialogServices.Analytics?.TrackRate("popup2", maskIndex);
        SmallDialogServices.Flow?.Storage?.OpenRatePage();
        // Goes to base.Close because the override would replace the mark just stored with -1.
        base.Close();
    }

    public override void Close()
    {
        SmallDialogServices.Analytics?.TrackRate("popup2", -1);
        Core.SetPlayerResource(Answer, -1);
        base.Close();
    }
}
