/*
 * Wraps DialogKit's basic nodes into ready parts, so that the layout builders get components whose
 * fields are already wired. Button returns a VeskButton with its root and canvas group set,
 * WellBox a tinted backing, and Cell and CellOf an item view with its picture and, if wanted, its
 * count. Nothing is kept between calls; each one adds new nodes under the given parent.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Dialogs.Cells;
using Vesk.Dialogs.Crafting.Views;
using Vesk.Dialogs.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Layout;

/// <summary>The pieces the crafting, workbench and journal layouts share: buttons, item cells and wells.</summary>
internal static class CraftLayoutKit
{
    public static readonly Color Alarm = Color.FromBytes(0xE0, 0x4A, 0x3C);
    public static readonly Color Fresh = Color.FromBytes(0x6C, 0xC2, 0x5A);
    public static readonly Color Well = new(1, 1, 1, 0.55f);

    /// <summary>A button with a caption in the player's language, switchable on and off.</summary>
    public static VeskButton Button(RectTransform parent, string name, Vector2 size, float x, float y, bool gold, string term, string fallback, float fontSize = 34, bool localized = true)
    {
        var rect = DialogKit.At(parent, name, size, x, y);
        var (button, caption) = DialogKit.CaptionButton(rect, gold ? "VeskUI/ui_button" : "VeskUI/ui_button_dark", gold ? DialogKit.Ink : DialogKit.Parchment, fontSize);
        // The text is set at once in either case. The TermLabel is added only for captions that
        // stay tied to their term; with localized off, the caller owns the text from here on.
        caption.Text = DialogKit.Term(term, fallback);
        if (localized)
        {
            var label = caption.SceneObject.AddComponent<TermLabel>();
            label.Term = term;
            label.Fallback = fallback;
        }

        var vesk = rect.SceneObject.AddComponent<VeskButton>();
        vesk.Button = button;
        vesk.ButtonRoot = rect.SceneObject;
        // Added for each button, which is why callers may take CanvasGroup as not null.
        vesk.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        return vesk;
    }

    /// <summary>A framed well that groups a part of a page.</summary>
    public static RectTransform WellBox(RectTransform parent, string name, Vector2 offsetMin, Vector2 offsetMax, Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        // Without anchors the well stretches with its parent and the offsets act as margins; zero
        // offsets then cover it wholly.
        var rect = DialogKit.Node(parent, name, anchorMin ?? new Vector2(0, 0), anchorMax ?? new Vector2(1, 1), offsetMin, offsetMax);
        DialogKit.Sliced(rect, "VeskUI/ui_toggle_bg", Well);
        return rect;
    }

    /// <summary>An item cell: the slot frame, the item's picture and its count at the lower right.</summary>
    public static T Cell<T>(RectTransform parent, string name, float size, float x, float y, bool count = true)
        where T : StackViewBase<StackPresenter>, new() => CellOf<T, StackPresenter>(parent, name, size, x, y, count);

    /// <summary>
    /// Takes the presenter type as well, for views bound to a subclass of StackPresenter, such as
    /// the price cell. Measures scale with size: at 100 the icon is inset by 12 and the count is
    /// set at 27. With count off, ItemCount stays unset and the caller must supply a label.
    /// </summary>
    public static TView CellOf<TView, TPresenter>(RectTransform parent, string name, float size, float x, float y, bool count = true)
        where TView : StackViewBase<TPresenter>, new()
        where TPresenter : StackPresenter
    {
        var rect = DialogKit.At(parent, name, new Vector2(size, size), x, y);
        var frame = DialogKit.Sliced(rect, "VeskUI/ui_slot", Color.White);
        frame.RaycastTarget = true;
        var view = rect.SceneObject.AddComponent<TView>();
        view.ItemImage = DialogKit.Picture(DialogKit.Inset(rect, "Icon", size * 0.12f), null, Color.White);
        view.ItemImage.PreserveAspect = true;
        if (count)
        {
            var label = DialogKit.Node(rect, "Count", Vector2.Zero, new Vector2(1, 0), new Vector2(6, 2), new Vector2(-10, size * 0.38f));
            view.ItemCount = DialogKit.Text(label, string.Empty, size * 0.27f, UiAlignment.LowerRight, DialogKit.Parchment);
        }

        return view;
    }
}
