using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Play.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Targeting;

namespace Vesk.PlayThrough;

/// <summary>
/// Playing a location as a player does: the on-screen stick to walk up to things, the HUD's interact
/// and attack buttons held while the hero works or fights, the inventory's pages to take things.
/// </summary>
public static class LocationHand
{
    /// <summary>The nearest shown world object whose name holds the text (the location's trees, chests, creatures).</summary>
    public static SceneObject Nearest(PlayGame game, string namePart) => Nearest(game, namePart, _ => true);

    /// <summary>The nearest shown world object of that name that passes the test; parts of others (bones, meshes) never count.</summary>
    public static SceneObject Nearest(PlayGame game, string name, Func<SceneObject, bool> usable)
    {
        var player = PlayerObject();
        return SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
            .Where(o => o.ActiveInHierarchy && o != player && string.Equals(o.Name, name, StringComparison.OrdinalIgnoreCase) && !UiLike(o) && usable(o))
            .OrderBy(o => Vector3.DistanceSquared(o.Transform.Position, player.Transform.Position))
            .FirstOrDefault() ?? throw new PlayException($"The location shows nothing named '{name}' to use");
    }

    /// <summary>The nearest thing of that name the hero could use now (a tree not felled, a chest not emptied).</summary>
    public static SceneObject NearestUsable(PlayGame game, string name) =>
        Nearest(game, name, o => o.GetComponents<Component>().OfType<IUseTargetController>().Any(t => t.CanUse()));

    /// <summary>The nearest living creature of that name.</summary>
    public static SceneObject NearestAlive(PlayGame game, string name) =>
        Nearest(game, name, o => o.GetComponent<CharacterController>() is { IsDead: false });

    /// <summary>The nearest shown world object carrying that component (a campfire by its workbench).</summary>
    public static SceneObject NearestWith<T>(PlayGame game)
        where T : Component =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<T>()).Select(c => c.SceneObject).Where(o => o.ActiveInHierarchy)
            .OrderBy(o => Vector3.DistanceSquared(o.Transform.Position, PlayerObject().Transform.Position))
            .FirstOrDefault() ?? throw new PlayException($"The location shows no {typeof(T).Name}");

    /// <summary>What the interact button offers now (the thing its icon is for), as the HUD shows it.</summary>
    public static IUseTargetController? OfferedUse() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<InteractButtonView>()).FirstOrDefault(v => v.SceneObject.ActiveInHierarchy)?.BasePresenter is InteractButtonPresenter presenter
            ? presenter.Target
            : null;

    /// <summary>What the attack button would strike now (the enemy its ring is on), as the HUD shows it.</summary>
    public static IEnemyTargetController? OfferedEnemy() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<AttackButtonView>()).FirstOrDefault(v => v.SceneObject.ActiveInHierarchy)?.BasePresenter is AttackButtonPresenter { IsAttackAvailable: true } presenter
            ? presenter.CurrentTarget
            : null;

    /// <summary>Whether a target the HUD offers is the thing or part of it (a creature's markers are its children).</summary>
    public static bool IsOf(object? offered, SceneObject thing) =>
        offered is Component c && UiTree.IsUnder(c.SceneObject, thing);

    /// <summary>Walks toward the thing until the interact button offers it.</summary>
    public static void WalkUntilOffered(PlayGame game, SceneObject target) =>
        WalkToward(game, () => target.Transform.Position, () => IsOf(OfferedUse(), target), $"the interact button offers '{target.Name}'");

    /// <summary>Walks toward the creature until the attack button can strike it.</summary>
    public static void WalkUntilInReach(PlayGame game, SceneObject enemy) =>
        WalkToward(game, () => enemy.Transform.Position, () => IsOf(OfferedEnemy(), enemy), $"the attack button can strike '{enemy.Name}'");

    public static SceneObject PlayerObject() =>
        SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.ActiveInHierarchy && o.Name == LocationIds.Player)
        ?? throw new PlayException("The location shows no player");

    /// <summary>Pushes the stick toward where the object shows on screen until the hero is within reach of it.</summary>
    public static void WalkUpTo(PlayGame game, SceneObject target, float reach) =>
        WalkToward(game, () => target.Transform.Position, () => Vector3.Distance(PlayerObject().Transform.Position, target.Transform.Position) <= reach, $"the hero within {reach} of '{target.Name}'");

    /// <summary>
    /// Holds the stick pushed toward a world point, steering every frame, until the game is ready (the
    /// hero arrived, the scene changed); the step budget is the walk's. The hand steers round trees and
    /// rocks as a player's eye does: along the way the location's walkable ground leaves, cutting to the
    /// farthest corner in clear sight, and straight on where that ground ends (over the border). The stick
    /// is pushed the way the camera looks along the ground (up on the stick is into the picture), so a
    /// tilted camera does not bend the walk into what stands beside the way.
    /// </summary>
    public static void WalkToward(PlayGame game, Func<Vector3> goal, Func<bool> ready, string what, int stepBudget = 1_200)
    {
        var corners = new List<Vector3>();
        var status = Engine.Navigation.NavigationPathStatus.Invalid;
        var stuckSince = Flat(PlayerObject().Transform.Position);
        var stuckSteps = 0;
        HoldStick(game, ready, steps =>
        {
            var hero = Flat(PlayerObject().Transform.Position);
            if (steps >= stepBudget)
            {
                var way = string.Join(" ", corners.Select(c => $"({c.X:0.#}, {c.Z:0.#})"));
                throw new PlayException($"Not ready within {stepBudget} steps of walking: {what} (the hero at {hero}, headed for {goal()} by {way} [{status}]; the interact button offers {(OfferedUse() is Component c ? "'" + c.SceneObject.Name + "' at " + c.Transform.Position : "nothing")})");
            }

            // A hero held up (a creature in the way, a slide along a trunk) gets a fresh look at the way at once.
            stuckSteps = Vector3.Distance(hero, stuckSince) < 0.05f ? stuckSteps + 1 : 0;
            stuckSince = hero;
            if (steps % 10 == 0 || stuckSteps == 5)
            {
                status = PlanWay(hero, goal(), corners);
            }

            SkipPassedCorners(hero, corners);
            var next = corners.Count > 0 ? corners[0] : Flat(goal());
            return StickPush(next - hero);
        });
    }

    /// <summary>
    /// Keeps the hero on a spot that may move, until the game is ready: the stick is held down the
    /// whole time, pushed toward the spot while he is more than a step from it and back in its middle
    /// while he stands there. A straight way that would cross the point to keep clear of (a trap he
    /// set) bends round it.
    /// </summary>
    public static void StandAt(PlayGame game, Func<Vector3> spot, Vector3 clearOf, float clearance, Func<bool> ready, string what, int stepBudget)
    {
        var keep = Flat(clearOf);
        var corners = new List<Vector3>();
        HoldStick(game, ready, steps =>
        {
            var hero = Flat(PlayerObject().Transform.Position);
            if (steps >= stepBudget)
            {
                throw new PlayException($"Not ready within {stepBudget} steps of standing by: {what} (the hero at {hero}, his spot {spot()})");
            }

            var goal = Flat(spot());
            if (steps % 10 == 0)
            {
                PlanWay(hero, goal, corners);
            }

            SkipPassedCorners(hero, corners);
            var next = corners.Count > 1 ? corners[0] : goal;
            var way = next - hero;
            if (way.LengthSquared() > 1e-4f)
            {
                // The nearest point of the straight way to the one kept clear of; too near, the way goes out round it.
                var along = Math.Clamp(Vector3.Dot(keep - hero, way) / way.LengthSquared(), 0f, 1f);
                var nearest = hero + (way * along);
                if (along is > 0f and < 1f && Vector3.Distance(nearest, keep) < clearance)
                {
                    var side = nearest - keep;
                    side = side.LengthSquared() > 1e-4f ? Vector3.Normalize(side) : Vector3.Normalize(new Vector3(-way.Z, 0, way.X));
                    next = keep + (side * (clearance + 0.5f));
                }
            }

            return Vector3.Distance(goal, hero) > 0.35f ? StickPush(next - hero) : Vector2.Zero;
        });
    }

    // Presses the stick in its middle and steps frames, each with the push the step asks for (its number
    // given), until the game is ready; the stick is let go however the walk ends.
    private static void HoldStick(PlayGame game, Func<bool> ready, Func<int, Vector2> pushAt)
    {
        var centre = StickCentre(game);
        game.Backend.Queue(hand => hand.MovePointer(centre, true));
        try
        {
            for (var steps = 0; !ready(); steps++)
            {
                var push = pushAt(steps);
                game.Backend.Queue(hand => hand.MovePointer(centre + push, true));
                game.Step();
            }
        }
        finally
        {
            game.Backend.Queue(hand => hand.MovePointer(centre, false));
            if (game.IsRunning)
            {
                game.Step();
            }
        }
    }

    // Corners behind the hero, or that a straight line past them already reaches, drop off the way.
    private static void SkipPassedCorners(Vector3 hero, List<Vector3> corners)
    {
        while (corners.Count > 0 && Vector3.Distance(corners[0], hero) < 0.6f)
        {
            corners.RemoveAt(0);
        }

        if (Engine.Navigation.NavigationSurface.Active?.Grid is { } grid)
        {
            var farthest = -1;
            for (var i = 1; i < corners.Count; i++)
            {
                if (grid.IsLineWalkable(hero, corners[i]))
                {
                    farthest = i;
                }
            }

            if (farthest > 0)
            {
                corners.RemoveRange(0, farthest);
            }
        }
    }

    // The stick's push for a ground direction: right on the stick is the camera's right along the ground, up its forward.
    private static Vector2 StickPush(Vector3 toward)
    {
        if (toward.LengthSquared() < 1e-4f || PlayGame.ShownCamera() is not { } camera)
        {
            return Vector2.Zero;
        }

        var right = Flat(camera.Transform.Right);
        var forward = Flat(camera.Transform.Forward);
        if (right.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f)
        {
            return Vector2.Zero;
        }

        var direction = Vector3.Normalize(toward);
        var push = new Vector2(Vector3.Dot(direction, Vector3.Normalize(right)), Vector3.Dot(direction, Vector3.Normalize(forward)));
        return push.LengthSquared() > 1e-6f ? Vector2.Normalize(push) * 80 : Vector2.Zero;
    }

    // The corners of the way over walkable ground, flat, the first (where the hero stands) left out.
    private static Engine.Navigation.NavigationPathStatus PlanWay(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var status = Engine.Navigation.NavigationSurface.Active?.Grid is { } grid ? grid.FindPath(from, to, null, corners) : Engine.Navigation.NavigationPathStatus.Invalid;
        if (status == Engine.Navigation.NavigationPathStatus.Invalid)
        {
            corners.Clear();
        }
        else if (corners.Count > 0)
        {
            corners.RemoveAt(0);
        }

        for (var i = 0; i < corners.Count; i++)
        {
            corners[i] = Flat(corners[i]);
        }

        return status;
    }

    /// <summary>A point on the ground plane: its height dropped.</summary>
    public static Vector3 Flat(Vector3 p) => new(p.X, 0, p.Z);

    /// <summary>
    /// Where a press takes the stick: its middle, once it shows and no control or dialog covers it (the
    /// stick itself takes no clicks: a press there reaches the world, where the stick picks it up).
    /// </summary>
    public static System.Numerics.Vector2 StickCentre(PlayGame game)
    {
        var centre = Vector2.Zero;
        game.WaitUntil(() => UiTree.Find(LocationIds.Stick) is { } stick && UiTree.Under(centre = UiTree.CentreOf(stick)) == null, "the stick shows with nothing over it", 300);
        return centre;
    }

    /// <summary>Drags one stack's icon (the first shown) onto an interface element: a bag's cell onto a workbench's slot.</summary>
    public static void DragStackOnto(PlayGame game, string iconSprite, string slotId)
    {
        var from = UiTree.FindImages(iconSprite).FirstOrDefault(i => UiTree.PathOf(i).Contains("/Bags/", StringComparison.Ordinal)) ?? throw new PlayException($"No stack showing '{iconSprite}' is in sight");
        game.Drag(UiTree.CentreOf(from), UiTree.CentreOf(game.WaitForClickable(slotId, 300)));
    }

    /// <summary>The whole number a shown element's text holds ("x3", "3"), or 0 when it shows none.</summary>
    public static int NumberOn(string id) =>
        UiTree.Find(id) is { } element && UiTree.TextOf(element) is { } text && int.TryParse(new string([.. text.Where(char.IsDigit)]), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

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
