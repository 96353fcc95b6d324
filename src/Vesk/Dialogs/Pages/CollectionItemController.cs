/*
 * Writes a slot's have/need count and announces changes to it. The change handler plays the sound
 * and the pop, has UpdateState redraw the count, then picks the notice from the result.
 * Completeness is decided once, in the base class, so the label colours, the notice text and its
 * type agree.
 */
using System.Globalization;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Hud;

namespace Vesk.Dialogs.Pages;

/// <summary>A collection slot with its have/need count and the "+4 feather" notice on delivery.</summary>
public sealed class CollectionItemController : BaseCollectionItemController
{
    public const string AddString = "+{0} {1}";
    public const string CompleteNotifyTerm = "ui.collection.complete_notify";
    public const string IncompletedAmountTemplate = "<color=#c83223ff>{0}</color><color=#E1D9C5FF>/{1}</color>";
    public const string CompletedAmountTemplate = "<color=#E1D9C5FF>{0}/{1}</color>";

    /// <summary>Where the delivery notices are drawn; set by the page's builder.</summary>
    public Engine.Ui.RectTransform? NoticeLayer { get; set; }

    public string? LastNotice { get; private set; }

    public override bool UpdateState(int amount)
    {
        var complete = base.UpdateState(amount);
        Container.AmountLabel.Text = string.Format(CultureInfo.InvariantCulture, complete ? CompletedAmountTemplate : IncompletedAmountTemplate, amount, MaxCount);
        return complete;
    }

    protected override void CollectionOnCollectionItemChanged(string itemId, int oldAmount, int newAmount)
    {
        DialogServices.Play(Sound.Drop);
        Container.ScaleAnimation?.Play();
        var complete = UpdateState(newAmount);
        // A completed slot gets a fixed text; otherwise the notice gives the step and not the
        // total, so a feather count going from 2 to 6 reads "+4 feather".
        LastNotice = complete
            ? App.View.Texts.Get(CompleteNotifyTerm)
            : string.Format(CultureInfo.InvariantCulture, AddString, newAmount - oldAmount, ItemView.LocalizedName);
        // Without a layer nothing is drawn, but LastNotice still holds the text.
        if (NoticeLayer != null)
        {
            FloatingNotice.ShowDialogNotice(NoticeLayer, Container.RootTransform.Position, LastNotice, complete ? Models.Characters.NotifyHudType.Good : Models.Characters.NotifyHudType.Neutral, 0.6f);
        }
    }
}
