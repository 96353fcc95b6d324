using Vesk.Play.Characters;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough;

/// <summary>
/// Dying to a wolf and coming back: out to the forest, the hero stands by the wolf until it has
/// killed him, the death dialog tells by what, and Revive brings him back at home.
/// </summary>
public static class DeathPlay
{
    public const string Dialog = "DeathPopup";
    public const string Caption = "DeathPopup/Caption";
    public const string Reason = "DeathPopup/Reason";
    public const string WeaponCell = "DeathPopup/WeaponCell";
    public const string ReviveButton = "DeathPopup/ReviveButton";

    /// <summary>What the dialog read when it opened.</summary>
    public sealed record Shown(string Caption, string Reason, bool WeaponCell);

    /// <summary>The steps from home to the forest, as the whole play walks them.</summary>
    public static IEnumerable<PlayStep> ToTheForest()
    {
        var full = new VeskPlay().Script;
        return [full["leave home"], full["travel to the forest"], full["enter the forest"]];
    }

    /// <summary>Walks up to the nearest wolf and stands there, unarmed, until the death dialog opens; gives what it read.</summary>
    public static Shown DieToAWolf(PlayGame game)
    {
        var wolf = NearestAlive(game, LocationIds.Wolf);
        WalkUpTo(game, wolf, 1.5f);
        var hero = PlayerObject().GetComponent<CharacterController>() ?? throw new PlayException("The hero has no body");
        game.WaitUntil(() => hero.IsDead, "the wolf kills the hero", game.Options.LocationStepBudget);
        game.WaitForClickable(ReviveButton, 600);
        game.WaitUntilFullyShown(Dialog, 300);
        var weapon = UiTree.Find(WeaponCell) != null;
        return new Shown(UiTree.TextOf(game.WaitForElement(Caption)) ?? string.Empty, UiTree.TextOf(game.WaitForElement(Reason)) ?? string.Empty, weapon);
    }

    /// <summary>
    /// The death triggers of the shipped death views that a body in the location cannot play, as
    /// "body: trigger"; a body struck from behind asks for "DeathBack", from the front for "Death".
    /// </summary>
    public static IReadOnlyList<string> UnplayableDeaths()
    {
        var triggers = Building.BuildingServices.Refs.DeathAnimationViews.Values.OfType<Models.Characters.DeathAnimationView>()
            .Select(v => v.DeathAnimationTrigger).Where(t => t.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        return [.. Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<CharacterController>())
            .Select(c => c.AnimatorController?.Animator ?? c.CharacterContainer?.Animator)
            .OfType<Engine.Animation.Animator>()
            .SelectMany(a => triggers.Where(t => a.Controller?.IndexOfParameter(t) is not >= 0).Select(t => $"{a.SceneObject.Name}: {t}"))
            .Distinct(StringComparer.Ordinal)];
    }

    /// <summary>Presses Revive and waits until the hero stands at home again, alive.</summary>
    public static void Revive(PlayGame game)
    {
        game.Click(ReviveButton, 300);
        game.WaitUntil(() => game.ShownScene == "battle" && game.Core.CurrentPointId == VeskPlay.Home(game), "the location scene again after Revive", 3_000);
        game.WaitUntil(() => UiTree.Find(ReviveButton) == null, "the death dialog gone after Revive", 300);
        var at = game.Core.CurrentPointId;
        if (at != VeskPlay.Home(game))
        {
            throw new PlayException($"Revive brought the hero to '{at}', not home");
        }
        if (game.Core.Player!.Character.IsDead)
        {
            throw new PlayException("The hero is back at home but still dead");
        }
    }
}
