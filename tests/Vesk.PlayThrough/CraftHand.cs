using Vesk.Engine.Scenes;

namespace Vesk.PlayThrough;

/// <summary>Crafting as a player does: the HUD's craft button, a research's card by the name on it, the Craft button, and the page closed.</summary>
public static class CraftHand
{
    /// <summary>Crafts one of the research named on its card and waits until the made item is in the bags.</summary>
    public static void Craft(PlayGame game, string cardName, string stackId)
    {
        var before = BuildHand.Holding(game, stackId);
        game.Click(LocationIds.CraftButton, 300);
        game.Click(BringIntoView(game, ResearchCard(game, cardName)));
        game.WaitUntil(() => UiTree.Find(LocationIds.CraftDetailName) is { } name && UiTree.TextOf(name) == cardName, $"the recipe of '{cardName}' shows", 300);
        game.Click(LocationIds.CraftRecipeButton, 300);
        game.WaitUntil(() => BuildHand.Holding(game, stackId) > before, $"the crafted {stackId} in the bags", 600);
        game.Click(LocationIds.InventoryClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the craft page closes", 300);
    }

    /// <summary>Drags the list a card lies in until the card shows clear in its viewport (a card low in the list starts hidden).</summary>
    public static SceneObject BringIntoView(PlayGame game, SceneObject card)
    {
        var viewport = card.Transform.Parent;
        while (viewport != null && viewport.SceneObject.Name != "Viewport")
        {
            viewport = viewport.Parent;
        }

        WaitStill(game, card);
        for (var drag = 0; viewport != null && drag < 8; drag++)
        {
            var at = UiTree.CentreOf(card);
            if (UiTree.Under(at) is { } hit && UiTree.IsUnder(hit, card))
            {
                return card;
            }

            var middle = UiTree.CentreOf(viewport.SceneObject);
            var delta = middle - at;
            var most = viewport.SceneObject.GetComponent<Engine.Ui.RectTransform>()!.GetScreenRect().Height * 0.4f;
            if (delta.Length() > most)
            {
                delta = System.Numerics.Vector2.Normalize(delta) * most;
            }

            game.Drag(middle - (delta / 2), middle + (delta / 2));
            WaitStill(game, card);
        }

        return card;
    }

    /// <summary>Waits until an element stays put on screen from one frame to the next: a page opening or a list gliding has stopped.</summary>
    public static void WaitStill(PlayGame game, SceneObject element)
    {
        var last = UiTree.CentreOf(element);
        var still = 0;
        game.WaitUntil(
            () =>
            {
                var now = UiTree.CentreOf(element);
                still = System.Numerics.Vector2.Distance(now, last) < 0.5f ? still + 1 : 0;
                last = now;
                return still >= 3;
            },
            $"'{element.Name}' stays put",
            300);
    }

    /// <summary>A research's card in the craft page's list, by the name on it: its backing takes the click.</summary>
    public static SceneObject ResearchCard(PlayGame game, string name)
    {
        SceneObject? card = null;
        game.WaitUntil(
            () => (card = UiTree.FindAll(LocationIds.CraftCardName).FirstOrDefault(n => UiTree.TextOf(n) == name)?.Transform.Parent?.SceneObject) != null,
            $"the craft page lists '{name}'",
            300);
        for (var i = 0; i < card!.Transform.ChildCount; i++)
        {
            if (card.Transform.GetChild(i).SceneObject is { ActiveInHierarchy: true } child && child.GetComponent<Engine.Ui.Controls.Selectable>() != null)
            {
                return child;
            }
        }

        throw new PlayException($"The craft page's card '{name}' takes no clicks");
    }
}
