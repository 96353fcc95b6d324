/*
 * Links a resource node's model to its scene object. Init binds OnAmountChanged to the model's
 * amount signal; when that reports 0 the handler plays the sound, marks the node gathered and
 * switches off its obstacles, while Update carries the fade forward. Container must be set before
 * Init, and Dispose undoes the binding.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Generation;
using Vesk.Location.Targets;
using Vesk.Models.Nodes;

namespace Vesk.Location.Objects;

/// <summary>
/// A resource node standing in a location: offered as a "resource" use target while it has amount left;
/// when the amount reaches 0 it stops blocking paths and building, hides its icon and dissolves away.
/// </summary>
public sealed partial class LocationMineController : ControllerBase, IUseTargetController
{
    public const string Tag = "resource";

    private bool _gathered;
    /// <summary>
    /// Set at the first zero and not cleared by SetGathered(false), so a repeated zero neither
    /// replays the sound nor gathers twice.
    /// </summary>
    private bool _isDisolve;
    private bool _dissolved;
    private float _dissolveTimer;
    /// <summary>
    /// Null until the first dissolve makes the node's own copy, and again after Dispose.
    /// </summary>
    private FadeMaterial? _fadeMaterial;
    private LocationController? _locationController;

    public bool IsBuildBlocked { get; set; } = true;

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public Action<LocationMineController>? OnGathered { get; set; }

    public LocationMineContainer Container { get; set; } = null!;

    public LocationChunk? Chunk { get; private set; }

    public MineModel MineModel { get; private set; } = null!;

    public MineViewDescription MineViewDescription { get; private set; } = null!;

    public string ControllerTag { get; private set; } = string.Empty;

    public bool IsGathered => _gathered;

    public bool IsDissolving => _dissolved;

    public FadeMaterial? OwnFadeMaterial => _fadeMaterial;

    public Collider? Collider => Container.ColliderDistance;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    Transform ITargetController.Transform => Container.Root;

    public void Init(LocationController? locationController, LocationChunk? chunk, MineModel resourceModel)
    {
        _locationController = locationController;
        MineModel = resourceModel;
        resourceModel.AmountChangedSignal.Bind(OnAmountChanged);
        MineViewDescription = resourceModel.Description.View;
        Chunk = chunk;
        // The fractured pieces start hidden; SetDissolved shows them.
        Container.FractureObject?.SetActive(false);
        ControllerTag = Tag;
    }

    public void SetPosition(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Rotation and scale go to the mesh part alone, so children of the root outside it are not
        // turned or stretched.
        Container.Root.Position = position;
        Container.MeshTransform.Rotation = rotation;
        Container.MeshTransform.LocalScale = scale;
    }

    /// <summary>
    /// Read live from the model, so the node stops being usable once its amount is spent, without
    /// waiting for the fade.
    /// </summary>
    public bool CanUse() => MineModel.Amount > 0;

    public void OnAmountChanged(int oldAmount, int newAmount)
    {
        // Only exactly 0 counts: a drop from 5 to 2 returns here, one from 2 to 0 goes on.
        if (newAmount != 0 || _isDisolve)
        {
            return;
        }

        _isDisolve = true;
        if (!string.IsNullOrEmpty(MineViewDescription.DisolveSound))
        {
            _locationController?.Sounds?.PlaySound(MineViewDescription.DisolveSound, Container.Root);
        }

        SetGathered(true, false);
        // Done while the fade is still to run, so the way is open before the node has vanished.
        // Null entries are skipped.
        foreach (var obstacle in Container.Obstacles)
        {
            if (obstacle != null)
            {
                obstacle.Enabled = false;
            }
        }
    }

    public override void Dispose()
    {
        // Without this the model's signal would keep calling a disposed node. The null check
        // allows Dispose before Init.
        MineModel?.AmountChangedSignal.Tear(OnAmountChanged);
        _fadeMaterial = null;
    }

    protected override void Update() => StepDissolve(Engine.Core.Time.DeltaTime);
}
