/*
 * Builds the small dialogs: messages, energy purchase, points reset, rating, renaming, notices and
 * a confirmation. Each method creates its view and panel through DialogFrame, places the content
 * by fixed offsets and hands the controls to the view's properties. Nothing here attaches click
 * handlers; texts come either from a term set here or later through the labels given to the view.
 * A dialog built without the close cross gets its buttons from its own method.
 */
using Vesk.App.View;
using System.Numerics;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

public static partial class StoreDialogsBuilder
{
    private static ImageMessageDialogView BuildImageMessage(RectTransform root, string name, bool withCancel)
    {
        // The view has one CloseButton, so the cross is made only when there is no Cancel button;
        // otherwise Cancel is assigned to it below.
        var (view, panel) = DialogFrame.Create<ImageMessageDialogView>(root, name, new Vector2(1000, 700), closeCross: !withCancel);
        view.Icon = StoreKit.Picture(StoreKit.Box(panel, "Picture", new Vector2(0.5f, 1), new Vector2(220, 220), new Vector2(0, -140)), null, Color.White);
        view.Icon.PreserveAspect = true;
        view.ContentLabel = DialogFrame.Body(panel, new Vector2(70, 160), new Vector2(-70, -370));
        if (withCancel)
        {
            var (cancel, cancelCaption) = StoreKit.CaptionButton(panel, "CancelButton", "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(-200, 46), StoreKit.Parchment);
            // Cancel has a fixed term set here, whereas the OK caption is passed to the view as
            // OkLabel for its text to be chosen per message.
            cancelCaption.SceneObject.AddComponent<TermLabel>().Term = App.View.Dialogs.PopupController.CancelTerm;
            view.CloseButton = cancel;
        }

        // OK stands in the centre when alone. Beside Cancel it moves to 200, and with Cancel at
        // -200 and both 340 wide this leaves a gap of 60.
        var (ok, okCaption) = StoreKit.CaptionButton(panel, "OkButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(withCancel ? 200 : 0, 46), StoreKit.Ink);
        view.OkButton = ok;
        view.OkLabel = okCaption;
        return view;
    }

    private static BuyEnergyDialogView BuildBuyEnergy(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<BuyEnergyDialogView>(root, "BuyEnergyDialog", new Vector2(1040, 680));
        StoreKit.Picture(StoreKit.Box(panel, "Icon", new Vector2(0.5f, 1), new Vector2(140, 140), new Vector2(0, -140)), "VeskUI/lightning-helix", Color.FromBytes(0xF2, 0xC9, 0x4C));
        view.CurrentAmountLabel = StoreKit.Text(StoreKit.Box(panel, "Current", new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -290)), string.Empty, 40, UiAlignment.MiddleCenter, StoreKit.Gold);
        StoreKit.Caption(StoreKit.Box(panel, "Text", new Vector2(0.5f, 1), new Vector2(880, 110), new Vector2(0, -356)), "ui.popup_energy.text", 30, UiAlignment.MiddleCenter, StoreKit.Parchment, wrap: true);

        var (buy, buyCaption) = StoreKit.CaptionButton(panel, "BuyButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(-230, 44), StoreKit.Ink, 32);
        // Lifts the caption's lower edge by 70 in a button 150 high, leaving the lower part for
        // the price.
        buyCaption.RectTransform.OffsetMin = new Vector2(0, 70);
        buyCaption.SceneObject.AddComponent<TermLabel>().Term = "ui.popup_energy.buy";
        // The tag spans from 10 to 75 in height, the button's lower half, and from a quarter of
        // its width, 105 of 420, to the right edge.
        var buyTag = StoreKit.Node(UiObjects.RectOf(buy.SceneObject), "Tag", new Vector2(0.25f, 0), new Vector2(1, 0.5f), new Vector2(0, 10), Vector2.Zero);
        var (coin, price) = StoreKit.PriceTag(buyTag, 42, StoreKit.Ink);
        view.PriceLabel = price;

        // Rest is paid in the trader's silver coins, not in gold.
        var silver = coin.GetComponent<Image>()!;
        // PriceTag is shared with other prices, so its coin picture is replaced after it is built.
        // The returned coin object must carry an Image, as the lookup above does not check for
        // null.
        silver.Sprite = Engine.Assets.SpriteAssets.Get("VeskUI/two-coins");
        silver.Color = Color.FromBytes(0xE4, 0xE8, 0xEC);
        // The view receives the result of Switchable, while the rectangle below is taken from the
        // button's own object, which is what has to be moved.
        view.BuyButton = StoreKit.Switchable(buy);
        view.BuyButtonRect = UiObjects.RectOf(buy.SceneObject);
        // Repeats the Buy button's position from above, so the view knows its place beside the ad
        // button; change both together.
        view.PairedPosition = new Vector2(-230, 44);

        var (ad, adCaption) = StoreKit.CaptionButton(panel, "ViewAdButton", "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(420, 150), new Vector2(230, 44), StoreKit.Gold, 32);
        adCaption.RectTransform.OffsetMin = new Vector2(0, 70);
        adCaption.SceneObject.AddComponent<TermLabel>().Term = "ui.popup_energy.watch";
        var adReward = StoreKit.Node(UiObjects.RectOf(ad.SceneObject), "Reward", new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 10), Vector2.Zero);
        StoreKit.Picture(StoreKit.Box(adReward, "Bolt", new Vector2(0.5f, 0.5f), new Vector2(50, 50), new Vector2(-60, 0)), "VeskUI/lightning-helix", Color.FromBytes(0xF2, 0xC9, 0x4C));
        // The bolt is 50 wide and centred at -60, so it ends at -35, and the amount starts at -24,
        // leaving a gap of 11. Both are measured from the middle of the button, which keeps the
        // pair roughly centred for short numbers.
        view.EnergyForAdLabel = StoreKit.Text(StoreKit.Node(adReward, "Amount", new Vector2(0.5f, 0), Vector2.One, new Vector2(-24, 0), Vector2.Zero), string.Empty, 42, UiAlignment.MiddleLeft, StoreKit.Gold);
        view.ViewAdButton = StoreKit.Switchable(ad);
        return view;
    }

    private static ConfirmResetPointsDialogView BuildResetPoints(RectTransform root)
    {
        // There is no cross, so the dialog offers just the two buttons made at the end of this
        // method.
        var (view, panel) = DialogFrame.Create<ConfirmResetPointsDialogView>(root, "ResetPointsDialog", new Vector2(1000, 620), closeCross: false);
        view.QuestionLabel = DialogFrame.Body(panel, new Vector2(70, 300), new Vector2(-70, -140));
        var priceRow = StoreKit.Box(panel, "Price", new Vector2(0.5f, 0), new Vector2(420, 70), new Vector2(0, 220));
        StoreKit.Sliced(priceRow, "VeskUI/ui_slot", Color.White);
        // The coin keeps the look PriceTag gives it, so just the price label is passed on to the
        // view.
        var (_, price) = StoreKit.PriceTag(priceRow, 40, StoreKit.Gold);
        view.ResetPriceLabel = price;
        view.CurrentMoneyLabel = StoreKit.Text(StoreKit.Box(panel, "Money", new Vector2(0.5f, 0), new Vector2(800, 50), new Vector2(0, 160)), string.Empty, 30, UiAlignment.MiddleCenter, StoreKit.Dim);
        // ButtonPair returns its buttons in the order of the names passed in. The deconstruction
        // has to follow that order, or Cancel and OK would trade places in the view.
        var ((cancel, cancelCaption), (ok, okCaption)) = StoreKit.ButtonPair(panel, "CancelButton", "OkButton", 40);
        view.CancelButton = cancel;
        view.CancelLabel = cancelCaption;
        view.OkButton = ok;
        view.OkLabel = okCaption;
        return view;
    }

    private static RatePopup1View BuildRate1(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<RatePopup1View>(root, "RatePopup1", new Vector2(960, 520));
        StoreKit.Picture(StoreKit.Box(panel, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -150)), "VeskUI/hearts", Color.FromBytes(0xE0, 0x6A, 0x5C));
        // The first name belongs to the first pair of results, so the bad answer is unpacked
        // before the good one.
        var ((bad, badCaption), (good, goodCaption)) = StoreKit.ButtonPair(panel, "BadButton", "GoodButton");
        view.BadButton = bad;
        view.BadButtonLabel = badCaption;
        view.GoodButton = good;
        view.GoodButtonLabel = goodCaption;
        return view;
    }

    private static RatePopup2View BuildRate2(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<RatePopup2View>(root, "RatePopup2", new Vector2(1000, 520));
        view.ContentLabel = DialogFrame.Body(panel, new Vector2(70, 220), new Vector2(-70, -140));
        for (var i = 0; i < 5; i++)
        {
            // The marks stand at x = -300, -150, 0, 150 and 300; at 130 wide they leave gaps of
            // 20. Object names count from 1, but the list counts from 0.
            var star = StoreKit.Box(panel, "Mark " + (i + 1), new Vector2(0.5f, 0), new Vector2(130, 130), new Vector2((i - 2) * 150, 60));
            var image = StoreKit.Picture(star, "VeskUI/sun", StoreKit.Gold);
            image.RaycastTarget = true;
            var button = star.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            // Buttons are added from left to right, so the index in MaskButtons is one less than
            // the mark's number; reordering the loop would change which mark an index means.
            view.MaskButtons.Add(button);
        }

        return view;
    }

    private static RenameDialogView BuildRename(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<RenameDialogView>(root, "RenameDialog", new Vector2(1000, 520));
        var field = StoreKit.Box(panel, "NameField", new Vector2(0.5f, 0.5f), new Vector2(760, 110), new Vector2(0, 30));
        // The slot frame takes the raycasts for the whole field and is also the input's target
        // graphic, so a press anywhere on the frame counts, not just on the text.
        var frame = StoreKit.Sliced(field, "VeskUI/ui_slot", Color.White);
        frame.RaycastTarget = true;
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = frame;
        input.TextComponent = StoreKit.Text(StoreKit.Node(field, "Text", Vector2.Zero, Vector2.One, new Vector2(30, 0), new Vector2(-30, 0)), string.Empty, 46, UiAlignment.MiddleLeft, StoreKit.Parchment);
        // This hint has the same rectangle as the typed text and is handed to the input as its
        // Hint. The same term appears again below the field as a separate caption that the view
        // holds no reference to.
        var hint = StoreKit.Caption(StoreKit.Node(field, "Hint", Vector2.Zero, Vector2.One, new Vector2(30, 0), new Vector2(-30, 0)), "ui.popup_rename.hint", 40, UiAlignment.MiddleLeft, StoreKit.Dim);
        input.Hint = hint;
        view.InputField = input;
        StoreKit.Caption(StoreKit.Box(panel, "Hint", new Vector2(0.5f, 0.5f), new Vector2(760, 50), new Vector2(0, -56)), "ui.popup_rename.hint", 28, UiAlignment.MiddleLeft, StoreKit.Dim);
        var (ok, okCaption) = StoreKit.CaptionButton(panel, "OkButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), StoreKit.Ink);
        view.OkButton = StoreKit.Switchable(ok);
        view.OkLabel = okCaption;
        return view;
    }

    /// <summary>A notice; a tome page's has a blank caption, so its button carries a mark instead.</summary>
    private static MessageDialogView BuildNotice(RectTransform root, string name, bool markOnButton)
    {
        // The cross is left out because the wide button at the bottom is assigned as CloseButton.
        var (view, panel) = DialogFrame.Create<MessageDialogView>(root, name, new Vector2(1100, 620), closeCross: false);
        var body = DialogFrame.Body(panel, new Vector2(70, 170), new Vector2(-70, -140));
        // Replaces the alignment that Body gives, so the text starts at the top left and grows
        // downwards.
        body.Alignment = UiAlignment.UpperLeft;
        view.TextLabel = body;
        var (button, caption) = StoreKit.CaptionButton(panel, "CloseButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), StoreKit.Ink);
        view.CloseButton = button;
        view.ButtonLabel = caption;
        if (!markOnButton)
        {
            return view;
        }

        // The mark is a 52 by 52 square around the button's centre. The caption is still on the
        // button, so the two would overlap if its text were not blank.
        StoreKit.Picture(StoreKit.Node(UiObjects.RectOf(button.SceneObject), "Mark", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-26, -26), new Vector2(26, 26)), "VeskUI/check-mark", StoreKit.Ink);
        return view;
    }

    /// <summary>
    /// Cancel doubles as the view's CloseButton, since this dialog has no cross; both captions are
    /// handed over for the view to fill.
    /// </summary>
    private static ConfirmDialogView BuildLooseAll(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<ConfirmDialogView>(root, "LooseAllDialog", new Vector2(1000, 560), closeCross: false);
        view.TextLabel = DialogFrame.Body(panel, new Vector2(60, 160), new Vector2(-60, -130));
        var ((cancel, cancelCaption), (ok, okCaption)) = StoreKit.ButtonPair(panel, "CancelButton", "OkButton");
        view.CloseButton = cancel;
        view.CancelLabel = cancelCaption;
        view.OkButton = ok;
        view.OkLabel = okCaption;
        return view;
    }
}
