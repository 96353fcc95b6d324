/*
 * Builds two dialogs on top of DialogFrame, which supplies the view component and the panel, and
 * fills the view's fields with the nodes made here. Texts, item pictures and visible rows are left
 * empty or hidden for the views to fill. The recipes dialog has a fixed set of rows made up front
 * by Row, and the view also receives the measures it needs to relate the panel's height to a
 * number of rows.
 */
using System.Numerics;
using Vesk.Dialogs.Crafting.Views;
using Vesk.Dialogs.Layout;
using Vesk.Dialogs.Store.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Layout;

/// <summary>Lays out the dialogs that open over the inventory popup: the learnt recipe and a workbench's recipes.</summary>
internal static class CraftDialogsBuilder
{
    public const int RecipeRows = 5;
    private const float RowHeight = 118;

    public static RecipeLearnedDialogView BuildRecipeLearned(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<RecipeLearnedDialogView>(root, "RecipeLearnedDialog", new Vector2(900, 720));
        // The column is stacked by hand from the panel's top: the picture takes 150 to 350, the
        // title 370 to 434 and the message starts at 440. It ends 170 above the bottom, clear of
        // the button, which reaches up to 142. Moving one means moving those below it.
        var picture = DialogKit.Box(panel, "Picture", new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -150));
        DialogKit.Picture(picture, "VeskUI/ui_circle", DialogKit.Bronze);
        DialogKit.Picture(DialogKit.Inset(picture, "Inner", 6), "VeskUI/ui_circle", Color.FromBytes(0x2C, 0x26, 0x21));
        view.Icon = DialogKit.Picture(DialogKit.Inset(picture, "Icon", 38), null, DialogKit.Gold);
        view.Icon.PreserveAspect = true;
        view.TitleLabel = DialogKit.Text(DialogKit.Box(panel, "Title", new Vector2(0.5f, 1), new Vector2(800, 64), new Vector2(0, -370)), string.Empty, 46, UiAlignment.MiddleCenter, DialogKit.Gold);
        view.MessageLabel = DialogFrame.Body(panel, new Vector2(70, 170), new Vector2(-70, -440), 32);
        var (ok, caption) = StoreKit.CaptionButton(panel, "OkButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), DialogKit.Ink);
        DialogKit.FollowTerm(caption, App.View.Dialogs.PopupController.OkTerm, "OK");
        caption.SceneObject.AddComponent<App.View.TermLabel>().Term = App.View.Dialogs.PopupController.OkTerm;
        view.CloseButton = ok;
        return view;
    }

    public static RecipesDialogView BuildRecipes(RectTransform root)
    {
        // Five rows at 118 plus a gap of 12 give 650, so the panel is 850 high. The list keeps 660
        // of that after its margins of 40 and 150, and the rows use 638, as the last needs no gap.
        var (view, panel) = DialogFrame.Create<RecipesDialogView>(root, "RecipesDialog", new Vector2(1000, 200 + (RecipeRows * (RowHeight + 12))));
        var list = DialogKit.Node(panel, "Rows", Vector2.Zero, Vector2.One, new Vector2(60, 40), new Vector2(-60, -150));
        for (var i = 0; i < RecipeRows; i++)
        {
            view.Recipes.Add(Row(list, i));
        }

        view.Panel = panel;
        view.EmptyHeight = 200 - 12;
        // This is the step from one row to the next, 130, not the drawn height of 118. EmptyHeight
        // leaves out one gap to match.
        view.RowHeight = RowHeight + 12;

        return view;
    }

    private static RecipeItemView Row(RectTransform list, int index)
    {
        // Hangs from the top of the list: row 0 spans 0 to 118 down, row 1 spans 130 to 248.
        var rect = DialogKit.Node(list, "Recipe" + index, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -((index + 1) * (RowHeight + 12)) + 12), new Vector2(0, -(index * (RowHeight + 12))));
        DialogKit.Sliced(rect, "VeskUI/ui_toggle_bg", CraftLayoutKit.Well);
        var row = rect.SceneObject.AddComponent<RecipeItemView>();
        row.RecipeGO = rect.SceneObject;
        var y = RowHeight / 2;
        row.FirstView = CraftLayoutKit.Cell<TintedStackView>(rect, "First", 96, 90, y);
        var plus = DialogKit.At(rect, "Plus", new Vector2(60, 60), 190, y);
        DialogKit.Text(plus, "+", 52, UiAlignment.MiddleCenter, DialogKit.Bronze);
        row.PlusGO = plus.SceneObject;
        // The extra holder and the plus sign are separate objects, so a recipe with one input can
        // hide both without touching the first cell.
        var second = DialogKit.At(rect, "SecondHolder", new Vector2(96, 96), 290, y);
        row.SecondGO = second.SceneObject;
        row.SecondView = CraftLayoutKit.Cell<TintedStackView>(second, "Second", 96, 48, 48);
        DialogKit.Text(DialogKit.At(rect, "Arrow", new Vector2(160, 70), 500, y), "» » »", 40, UiAlignment.MiddleCenter, DialogKit.Bronze);
        row.ResultView = CraftLayoutKit.Cell<TintedStackView>(rect, "Result", 96, 710, y);
        rect.SceneObject.SetActive(false);
        return row;
    }
}
