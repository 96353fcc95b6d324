using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.PlayThrough;

/// <summary>
/// Playing a location as a player does: the on-screen stick to walk up to things, the HUD's interact
/// and attack buttons held while the hero works or fights, the inventory's pages to take things.
/// </summary>
public static class LocationHand
{
    /// <summary>The nearest shown world object whose name holds the text (the location's trees, chests, creatures).</summary>
    public static SceneObject Nearest(PlayGame game, string namePart)
    {
        var player = PlayerObject();
        return SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
            .Where(o => o.ActiveInHierarchy && o != player && o.Name.Contains(namePart, StringComparison.OrdinalIgnoreCase) && !UiLike(o))
            .OrderBy(o => Vector3.DistanceSquared(o.Transform.Position, player.Transform.Position))
            .FirstOrDefault() ?? throw new PlayException($"The location shows nothing named like '{namePart}'");
    }

    public static SceneObject PlayerObject() =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.ActiveInHierarchy && o.Name == LocationIds.Player)
        ?? throw new PlayException("The location shows no player");

    /// <summary>Pushes the stick toward where the object shows on screen until the hero is within reach of it.</summary>
    public static void WalkUpTo(PlayGame game, SceneObject target, float reach)
    {
        var stick = game.WaitForClickable(LocationIds.Stick, 300);
        var centre = UiTree.CentreOf(stick);
        var player = PlayerObject();
        bool Near() => Vector3.Distance(player.Transform.Position, target.Transform.Position) <= reach;
        game.Backend.Queue(hand => hand.MovePointer(centre, true));
        for (var leg = 0; leg < 400 && !Near(); leg++)
        {
            var direction = game.ScreenPointOf(target.Transform.Position) - game.ScreenPointOf(player.Transform.Position);
            var push = direction.LengthSquared() > 1 ? Vector2.Normalize(direction) * 80 : Vector2.Zero;
            game.Backend.Queue(hand => hand.MovePointer(centre + push, true));
            game.Step();
        }

        game.Backend.Queue(hand => hand.MovePointer(centre, false));
        game.Step();
        if (!Near())
        {
            throw new PlayException($"The hero did not get within {reach} of '{target.Name}'");
        }
    }

    /// <summary>Holds a HUD button down until the game is ready (the hero chops, fights), then lets go.</summary>
    public static void HoldButtonUntil(PlayGame game, string buttonId, Func<bool> ready, string what, int stepBudget)
    {
        var at = UiTree.CentreOf(game.WaitForClickable(buttonId, 300));
        game.Backend.Queue(hand => hand.MovePointer(at, true));
        try
        {
            game.WaitUntil(ready, what, stepBudget);
        }
        finally
        {
            game.Backend.Queue(hand => hand.MovePointer(at, false));
            game.Step();
        }
    }

    public static int Carried(PlayGame game, string stackPart) =>
        PlaySnapshot.Take(game).Carried.Where(p => p.Key.Contains(stackPart, StringComparison.OrdinalIgnoreCase)).Sum(p => p.Value);

    public static int CarriedTotal(PlayGame game) => PlaySnapshot.Take(game).Carried.Values.Sum();

    private static bool UiLike(SceneObject obj) => obj.GetComponent<Engine.Ui.RectTransform>() != null;
}
