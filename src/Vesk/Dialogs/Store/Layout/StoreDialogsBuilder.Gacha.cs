/*
 * Lays out the crate-opening popup and wires its parts together without starting any animation.
 * The stage holds the crate, flash, sparks and counter, while the flying picture, the item slots
 * and the open button sit directly on the panel. The explosion controller and the crate animator
 * are components on the stage, and the animator is filled in last because it refers to the crate,
 * the flight parts and the explosion.
 */
using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

public static partial class StoreDialogsBuilder
{
    public const int GachaSlotCount = 5;

    // The popup is drawn one and a half times the size its layout numbers give, on this screen.
    private const float GachaScale = 1.45f;

    private static StoreGachaDialogView BuildGacha(RectTransform root)
    {
        // The panel size and PopupScale both come from GachaScale, so code that resizes the popup
        // through the view can apply the same factor as was used here.
        var (view, panel) = DialogFrame.Create<StoreGachaDialogView>(root, "StoreGachaDialog", StoreGachaDialogView.TallSize * GachaScale, closeCross: false);
        view.PopupTransform = panel;
        view.PopupScale = GachaScale;

        var stage = StoreKit.Box(panel, "Stage", new Vector2(0.5f, 1), new Vector2(400, 300), new Vector2(0, -130));
        var flash = StoreKit.Picture(StoreKit.Box(stage, "Flash", _centre, new Vector2(300, 300), Vector2.Zero), "VeskUI/ui_circle", new Color(1f, 0.86f, 0.5f, 0.8f));
        var crate = StoreKit.Box(stage, "Crate", _centre, new Vector2(240, 240), Vector2.Zero);
        view.CrateRenderer = StoreKit.Picture(crate, null, Color.White);
        view.SpriteClosedCrate = SpriteAssets.Get("Images/gacha_crate");
        var explosion = stage.SceneObject.AddComponent<GachaExplosionController>();
        explosion.Flash = flash;
        // The flash and the sparks are switched off as they are built, so they do not depend on
        // the controller's Start to be hidden at first.
        flash.SceneObject.SetActive(false);
        for (var i = 0; i < 10; i++)
        {
            // Ten sparks stand 36 degrees apart, the first pointing along (1, 0). Each direction
            // has length 1, so the distances in the explosion's Draw hold for every spark.
            var angle = i * MathF.PI * 2 / 10;
            var spark = StoreKit.Picture(StoreKit.Box(stage, "Spark " + i, _centre, new Vector2(26, 26), Vector2.Zero), "VeskUI/ui_knob", StoreKit.Gold);
            spark.SceneObject.SetActive(false);
            explosion.Particles.Add((spark, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }

        var target = StoreKit.Box(stage, "FlightPoint", _centre, Vector2.One, Vector2.Zero);
        view.TargetTransform = target;
        // The flying picture is a child of the panel, while its target point is a child of the
        // stage, so their anchored positions are not in the same space and cannot be compared
        // directly.
        var flying = StoreKit.Box(panel, "FlyingPicture", new Vector2(0.5f, 0.5f), new Vector2(140, 140), Vector2.Zero);
        view.TargetSpriteTransform = flying;
        view.TargetSprite = StoreKit.Picture(flying, null, StoreKit.Parchment);
        view.TargetSprite.PreserveAspect = true;

        view.CounterLabel = StoreKit.Text(StoreKit.Box(stage, "Counter", new Vector2(1, 0), new Vector2(130, 60), new Vector2(40, 10)), string.Empty, 44, UiAlignment.MiddleLeft, StoreKit.Gold);

        const float size = 150;
        for (var i = 0; i < GachaSlotCount; i++)
        {
            // Centres the row: with five slots the middle index is 2 and the step is 150 + 24 =
            // 174, giving x = -348, -174, 0, 174 and 348.
            var x = (i - ((GachaSlotCount - 1) / 2f)) * (size + 24);
            var holder = StoreKit.Box(panel, "Slot " + i, new Vector2(0.5f, 0), new Vector2(size, size), new Vector2(x, 156));
            // The slot component sits on the holder and only this inner root is switched off, so
            // hiding the contents leaves the component's own object active.
            var slotRoot = StoreKit.Fill(holder, "Root");
            StoreKit.Sliced(slotRoot, "VeskUI/ui_slot", Color.White);
            var slot = holder.SceneObject.AddComponent<StoreGachaDialogSlot>();
            slot.RootGO = slotRoot.SceneObject;
            slot.ItemImage = StoreKit.Picture(StoreKit.Box(slotRoot, "Icon", _centre, new Vector2(118, 118), Vector2.Zero), null, StoreKit.Parchment);
            slot.ItemImage.PreserveAspect = true;
            slot.ItemCount = StoreKit.Text(StoreKit.Node(slotRoot, "Count", Vector2.Zero, new Vector2(1, 0.4f), new Vector2(8, 4), new Vector2(-12, 0)), string.Empty, 34, UiAlignment.LowerRight, StoreKit.Gold);
            slotRoot.SceneObject.SetActive(false);
            view.Slots.Add(slot);
        }

        // This repeats the step used to place the slots above; the two have to change together or
        // the view will work with a wrong distance.
        view.SlotSpacing = size + 24;
        var animator = stage.SceneObject.AddComponent<GachaCrateAnimator>();
        animator.Crate = crate;
        animator.CrateImage = view.CrateRenderer;
        animator.TargetTransform = target;
        animator.TargetSpriteTransform = flying;
        animator.Explosion = explosion;
        view.GachaOpenAnimator = animator;

        var (open, caption) = StoreKit.CaptionButton(panel, "OpenButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(400, 104), new Vector2(0, 30), StoreKit.Ink, 38);
        view.OpenButton = open;
        view.OpenLabel = caption;
        view.OpenButtonCanvasGroup = open.SceneObject.AddComponent<CanvasGroup>();
        return view;
    }
}
