/*
 * Builds the collection page: a title, the blueprint picture, a row of item slots and the
 * finishing button. BuildCollection fills and returns a CollectionContainer and calls Slot once
 * per position. The title, the icons and the amounts are left blank here, and both the page and
 * its slots start switched off, so they must be filled and activated before anything shows.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

public static partial class InventoryPopupBuilder
{
    /// <summary>
    /// The row is centred for four: centres at 130, 310, 490 and 670 average 400, the x of the
    /// blueprint and the button. Another count needs a new start or step in Slot.
    /// </summary>
    public const int CollectionSlots = 4;

    private static CollectionContainer BuildCollection(RectTransform page, InventoryUiContainer ui)
    {
        var root = DialogKit.Fill(page, "Collection");
        var collection = root.SceneObject.AddComponent<CollectionContainer>();
        collection.Root = root.SceneObject;
        var title = DialogKit.Node(root, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(4, -56), new Vector2(0, 0));
        collection.TitleLabel = DialogKit.Text(title, string.Empty, 40, UiAlignment.MiddleCenter, DialogKit.Gold);
        var picture = DialogKit.At(root, "Blueprint", new Vector2(240, 240), 400, 220);
        DialogKit.Picture(picture, "VeskUI/ui_circle", new Color(0.96f, 0.83f, 0.54f, 0.08f));
        collection.BlueprintIcon = DialogKit.Picture(DialogKit.Inset(picture, "Icon", 30), null, DialogKit.Gold);

        for (var i = 0; i < CollectionSlots; i++)
        {
            collection.Items.Add(Slot(root, i));
        }

        var button = DialogKit.At(root, "FinalizeButton", new Vector2(320, 96), 400, 680);
        var (click, caption) = DialogKit.CaptionButton(button, "VeskUI/ui_button_dark", DialogKit.Gold, 38);
        // The caption follows the language by itself, so it needs no redraw from the page.
        DialogKit.FollowTerm(caption, "ui.collection.finalize", "Finish");
        // Wraps the plain button; its root and canvas group are on the same object, so state set
        // through them covers the frame and caption together.
        var vesk = button.SceneObject.AddComponent<VeskButton>();
        vesk.Button = click;
        vesk.ButtonRoot = button.SceneObject;
        vesk.CanvasGroup = button.SceneObject.AddComponent<CanvasGroup>();
        collection.FinalizeButton = vesk;
        root.SceneObject.SetActive(false);
        return collection;
    }

    private static CollectionItemController Slot(RectTransform root, int index)
    {
        // A step of 180 with slots 170 wide leaves 10 between neighbours.
        var rect = DialogKit.At(root, "Slot" + index, new Vector2(170, 210), 130 + (index * 180), 480);
        // Takes the top 170 of the slot's 210 units, a square, and leaves the lower 40 for the
        // amount.
        var frame = DialogKit.Node(rect, "Frame", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -170), Vector2.Zero);
        var image = DialogKit.Sliced(frame, "VeskUI/ui_slot", Color.White);
        image.RaycastTarget = true;
        var container = frame.SceneObject.AddComponent<CollectionItemContainer>();
        // Root is the whole slot, amount included, while RootTransform is only the frame.
        container.Root = rect.SceneObject;
        container.RootTransform = frame;
        container.ItemIcon = DialogKit.Picture(DialogKit.Inset(frame, "Icon", 26), null, Color.White);
        // Reaches 5 units past the frame on each side, and is disabled until the slot is to be
        // marked.
        container.Highlight = DialogKit.Sliced(DialogKit.Node(frame, "Highlight", Vector2.Zero, Vector2.One, new Vector2(-5, -5), new Vector2(5, 5)), "VeskUI/ui_frame", DialogKit.Gold);
        container.Highlight.Enabled = false;
        var amount = DialogKit.Node(rect, "Amount", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 40));
        container.AmountLabel = DialogKit.Text(amount, string.Empty, 32, UiAlignment.MiddleCenter, DialogKit.Parchment);
        // Placed on the frame, so the amount below keeps its size. The frame goes from 1.18 times
        // its size, about 201 units, back to 170.
        var scale = frame.SceneObject.AddComponent<ScaleAnimation>();
        scale.Duration = 0.3f;
        scale.From = new Vector3(1.18f, 1.18f, 1);
        scale.To = Vector3.One;
        container.ScaleAnimation = scale;
        var slot = frame.SceneObject.AddComponent<CollectionItemController>();
        slot.Container = container;
        rect.SceneObject.SetActive(false);
        return slot;
    }
}
