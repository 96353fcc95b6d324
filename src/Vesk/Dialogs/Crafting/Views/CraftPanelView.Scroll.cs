using System.Numerics;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Views;

public sealed partial class CraftPanelView
{
    /// <summary>Whether a card, one unit inside its edges, lies wholly inside the viewport.</summary>
    public static bool IsInside(RectTransform card, RectTransform viewport)
    {
        var rect = card.Rect;
        var topRight = card.LocalPointToScreenPoint(new Vector2(rect.XMax - 1, rect.YMax - 1));
        var bottomLeft = card.LocalPointToScreenPoint(new Vector2(rect.XMin + 1, rect.YMin + 1));
        var view = viewport.Rect;
        return viewport.ScreenPointToLocalPoint(topRight, out var a) && view.Contains(a)
            && viewport.ScreenPointToLocalPoint(bottomLeft, out var b) && view.Contains(b);
    }

    // The list ends at its last shown card: the hidden cards' room below it is no place to scroll to.
    private void FitListToCards(int shown)
    {
        if (RecipeCardsScroll.Content is not { } content)
        {
            return;
        }

        var step = Layout.CraftPanelBuilder.CardHeight + Layout.CraftPanelBuilder.CardGap;
        content.SizeDelta = content.SizeDelta with { Y = MathF.Max(0, (shown * step) - Layout.CraftPanelBuilder.CardGap) };
        RecipeCardsScroll.VerticalNormalizedPosition = 1;
    }

    // Once per opening, a frame after the selection is drawn: bring the selected card into view.
    private void StepScroll()
    {
        if (_scrollWait < 0)
        {
            return;
        }

        if (_scrollWait-- > 0)
        {
            return;
        }

        if (Presenter!.SelectedCard is not { } card || ViewOf(card) is not { } view
            || RecipeCardsScroll.Content is not { } content || RecipeCardsScroll.Viewport is not { } viewport)
        {
            return;
        }

        var cardRect = UiObjects.RectOf(view.SceneObject);
        if (IsInside(cardRect, viewport))
        {
            return;
        }

        var height = content.Rect.Height;
        var top = cardRect.LocalPointToScreenPoint(new Vector2(cardRect.Rect.XMax, cardRect.Rect.YMax));
        if (height > 0 && content.ScreenPointToLocalPoint(top, out var local))
        {
            // The content's pivot is its top edge: a card at the top is at 0, one at the bottom at -height.
            RecipeCardsScroll.VerticalNormalizedPosition = Math.Clamp((local.Y / height) + 1, 0, 1);
        }
    }
}
