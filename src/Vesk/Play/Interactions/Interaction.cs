using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>
/// One kind of the player's interactions: checks whether it can start at a target, walks the player up to
/// an approach point next to it when needed, and then acts (queues a work activity or opens a page).
/// </summary>
public abstract class Interaction : VeskController
{
    /// <summary>Closer than this (squared) to the approach point, the player acts where it stands.</summary>
    public const float ArrivedSquaredDistance = 0.1f;

    /// <summary>A path that ends farther than this from the approach point does not count as reaching it.</summary>
    public const float PathEndTolerance = 0.5f;

    /// <summary>How far toward the target's box the approach point lies.</summary>
    public const float ApproachFraction = 0.6f;

    private readonly EntityActionHandler _onActionComplete;
    private INavigationAgent? _navMeshAgent;

    protected Interaction(InteractController interactController, CharacterModel characterModel)
    {
        InteractController = interactController;
        CharacterModel = characterModel;
        _onActionComplete = OnActionComplete;
    }

    protected InteractController InteractController { get; }

    protected CharacterModel CharacterModel { get; }

    protected IUseTargetController? CurrentTarget { get; private set; }

    public virtual bool CanStart(IUseTargetController? target) => true;

    public void CreateActivity(IUseTargetController? target)
    {
        CurrentTarget = target;
        _navMeshAgent = InteractController.BattleController.GetNavMeshAgent(CharacterModel);
        if (target == null || _navMeshAgent == null)
        {
            Action(null);
            return;
        }

        var approach = GetSourcePosition(target);
        var position = CharacterModel.Position;
        if (Vector3.DistanceSquared(approach, position) <= ArrivedSquaredDistance)
        {
            Action(null);
            return;
        }

        var corners = _navMeshAgent.CalculatePath(approach);
        if (corners is not { Count: > 0 } || Vector3.Distance(Flat(corners[^1]), approach) > PathEndTolerance)
        {
            Action(null);
            return;
        }

        var walk = new MovePathAction(CharacterModel, corners);
        walk.Init();
        walk.Completed += _onActionComplete;
        InteractController.SetInteractAction(walk);
        CharacterModel.Actions.Add(walk);
    }

    /// <summary>The point 60% of the way from the player to where the line toward the target meets its box.</summary>
    public Vector3 GetSourcePosition(IUseTargetController target)
    {
        var targetPosition = Flat(target.Transform.Position);
        var position = CharacterModel.Position;
        var direction = targetPosition - position;
        direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.Zero;
        var distance = 0f;
        if (target.Collider is { } collider)
        {
            collider.Bounds.IntersectRay(new Ray(position, direction), out distance);
        }

        return position + (direction * distance * ApproachFraction);
    }

    protected abstract void Action(ICharacterActivity? activity);

    /// <summary>Turns the player toward a point on the ground.</summary>
    protected void Face(Vector3 point) => CharacterModel.SetRotation(GroundMath.Facing(Flat(CharacterModel.Position), Flat(point)));

    protected void FaceTarget()
    {
        if (CurrentTarget != null)
        {
            Face(CurrentTarget.Transform.Position);
        }
    }

    protected void PlayFlat(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            AudioIfAny?.PlaySound(sound, false);
        }
    }

    /// <summary>Opens a page of the inventory popup; where no dialogs run, nothing opens and the log says so.</summary>
    protected static void ShowPage(string dialogId, Dictionary<string, object?> parameters)
    {
        if (QoInjector.Inject<IInventoryPages>(false) is { } pages)
        {
            pages.ShowInventory(new DialogParams(dialogId, parameters));
        }
        else
        {
            Log.Warning($"No inventory popup to open the '{dialogId}' page");
        }
    }

    protected static string Tr(string term) => Localization.GetTermTranslation(term);

    private static Vector3 Flat(Vector3 point) => new(point.X, 0, point.Z);

    private void OnActionComplete(ICharacterActivity activity)
    {
        activity.Completed -= _onActionComplete;
        Action(activity);
    }
}
