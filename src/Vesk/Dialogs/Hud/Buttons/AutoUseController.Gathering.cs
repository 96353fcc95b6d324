/*
 * Finds the nearest usable resource node, walks the player to it and queues the gathering. Gather
 * is entered when there is nothing to attack and no activity is running; it either gathers on the
 * spot, queues a walk whose completion leads to StartGathering, or gives up for this frame. Nodes
 * whose path ends too far away go into _ignoreResource, which the next search receives. The
 * activity queued is kept in _currentAction, which holds back further searches.
 */
using Vesk.App.View;
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Location.Building;
using Vesk.Location.Objects;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Dialogs.Hud.Buttons;

public sealed partial class AutoUseController
{
    /// <summary>
    /// Compared with squared distances: 0.1 means standing within about 0.32 units of the approach
    /// point, and ArrivedSquared's 0.5 within about 0.71 of the node.
    /// </summary>
    public const float StandingSquared = 0.1f;
    public const float PathEndTolerance = 0.5f;
    public const float ArrivedSquared = 0.5f;
    public const float ApproachShare = 0.9f;

    /// <summary>Where a user stands to use a target: just short of where a ray from the user enters the target's bounds.</summary>
    public static Vector3 ApproachPoint(Vector3 user, IUseTargetController target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var flat = target.Transform.Position with { Y = 0 };
        var toward = flat - user;
        // Normalizing a vector of almost no length gives no usable direction, so a user on top of
        // the target stays put.
        if (toward.LengthSquared() < 1e-8f)
        {
            return user;
        }

        var direction = Vector3.Normalize(toward);
        var distance = toward.Length();
        if (target.Collider is { } collider)
        {
            var bounds = collider.Bounds;
            // The bounds are moved to the ground along with the target, or a ray along the ground
            // could miss a raised collider.
            bounds.Center = flat;
            if (bounds.IntersectRay(new Ray(user, direction), out var entry))
            {
                distance = entry;
            }
        }

        // For a user at the origin and a target 10 units away whose bounds begin at 9, the point
        // lies 0.9 * 9 = 8.1 units out; without a collider it is 9.
        return user + (direction * ApproachShare * distance);
    }

    private void Gather()
    {
        var location = _scene?.LocationController;
        if (location == null)
        {
            return;
        }

        var mine = location.FindNearResource(out var reason, Refs.Mines.Keys, _characterModel!.Position, _characterModel, _ignoreResource);
        _mineController = mine;
        if (mine == null)
        {
            _battleController!.UseTargetController.Hide();
            Notify(reason switch
            {
                LocationController.NoResourceLeft => NoResourcesTerm,
                LocationController.NoToolForResource => ToolRequiredTerm,
                _ => InventoryFullTerm,
            });
            return;
        }

        var player = _characterModel.Position;
        var approach = ApproachPoint(player, mine);
        if (Vector3.DistanceSquared(player, approach) <= StandingSquared)
        {
            StartGathering(mine);
            return;
        }

        if (_navMeshAgent?.CalculatePath(approach) is not { Count: > 0 } path)
        {
            return;
        }

        var end = path[^1] with { Y = 0 };
        if (Vector3.Distance(end, approach with { Y = 0 }) > PathEndTolerance)
        {
            // The path stops more than half a unit from the approach point, so the node counts as
            // unreachable and the next search skips it.
            _ignoreResource.Add(mine.MineModel);
            return;
        }

        var radius = mine.Radius;
        _battleController!.UseTargetController.ShowUseTarget(mine.Transform.Position, new Vector3(radius));
        var walk = new MovePathAction(_characterModel, path);
        walk.Init();
        walk.Completed += activity =>
        {
            if (Vector3.DistanceSquared(mine.MineModel.Position, _characterModel.Position) <= ArrivedSquared)
            {
                StartGathering(mine);
            }
            else if (ReferenceEquals(activity, _currentAction))
            {
                _currentAction = null;
            }
        };
        // Recorded before Add, so that OnActionChanged recognizes the walk as the button's own
        // when it becomes the head of the queue.
        _currentAction = walk;
        _actions!.Add(walk);
        // With a walk under way, the skipped nodes get another chance, as they may be reachable
        // from elsewhere.
        _ignoreResource.Clear();
    }

    private void StartGathering(LocationMineController mine)
    {
        if (!mine.MineModel.CanBeGathered())
        {
            Notify(InventoryFullTerm);
            return;
        }

        var gathering = new GatheringAction(_characterModel!, mine.MineModel);
        gathering.Init();
        gathering.Completed += activity =>
        {
            if (ReferenceEquals(activity, _currentAction))
            {
                _currentAction = null;
            }
        };
        _currentAction = gathering;
        _actions!.Add(gathering);
    }

    private void Notify(string term) =>
        _battleController?.BattleUiController?.FollowNotify(Texts.Get(term), NotifyHudType.Bad, true);
}
