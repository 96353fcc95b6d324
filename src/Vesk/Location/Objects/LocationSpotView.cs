/*
 * Shows a lore spot and turns trigger contacts into presenter calls. A collider entering or
 * leaving is traced to its character model, and the presenter decides what that means. When it
 * emits DissolveSignal, OnDissolve gives the mesh a fade copy and starts the timer, and Update
 * then steps the fade until the root object is destroyed. The timer and the material belong
 * together: stepping relies on the material being there while the timer is not negative.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;

namespace Vesk.Location.Objects;

/// <summary>A lore spot in the world: a trigger volume, a marker that dissolves once a small spot is read, an optional no-build box.</summary>
public sealed class LocationSpotView : VeskView<LocationSpotPresenter>, ITriggerEnterHandler, ITriggerExitHandler
{
    private FadeMaterial? _material;
    /// <summary>
    /// Seconds into the dissolve; negative means none is running.
    /// </summary>
    private float _dissolveT = -1f;

    public SceneObject RootGo { get; set; } = null!;

    public Transform Root { get; set; } = null!;

    public MeshRenderer? MeshRenderer { get; set; }

    public float DissolveTime { get; set; } = 1f;

    public FadeMaterial FadeMaterial { get; set; } = new(Material.Default);

    public BoxCollider? BuildObstacle { get; set; }

    public bool IsBlockingBuild => BuildObstacle != null;

    public Bounds BuildObstacleBounds => BuildObstacle?.Bounds ?? default;

    public FadeMaterial? OwnMaterial => _material;

    public bool IsDissolving => _dissolveT >= 0f;

    /// <summary>
    /// Only the position is applied; the marker keeps its own turn and scale.
    /// </summary>
    public void SetPosition(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _ = rotation;
        _ = scale;
        Root.Position = position;
    }

    /// <summary>
    /// Needs a presenter, otherwise nothing is bound. The bounds are read when the signal fires,
    /// and are default when there is no obstacle box.
    /// </summary>
    public void ListenDissolve(Action<Bounds> action)
    {
        if (Presenter != null)
        {
            Bind(Presenter.DissolveSignal, () => action(BuildObstacleBounds));
        }
    }

    public void OnDissolve()
    {
        _material = FadeMaterial.Copy();
        if (MeshRenderer != null)
        {
            MeshRenderer.SharedMaterial = _material.Material;
        }

        _dissolveT = 0f;
    }

    /// <summary>One frame of the dissolve; at its end the spot's object is destroyed.</summary>
    public void StepDissolve(float deltaTime)
    {
        if (_dissolveT < 0f)
        {
            return;
        }

        // With a time of 1 and steps of 0.25 the fade is written as 0, 0.25, 0.5 and 0.75, and the
        // fifth step destroys the object. A time of 0 goes straight to the end, so it is not
        // divided by.
        if (_dissolveT < DissolveTime)
        {
            _material!.Dissolve = _dissolveT / DissolveTime;
            _dissolveT += deltaTime;
            return;
        }

        _dissolveT = -1f;
        SceneObject.Destroy(RootGo);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsAttached && Owner(other) is { } owner)
        {
            Presenter?.OnSpotEntered(owner.CharacterModel);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsAttached && Owner(other) is { } owner)
        {
            Presenter?.OnSpotExited(owner.CharacterModel);
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(Presenter!.DissolveSignal, OnDissolve);
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        // Reset together with the material, which StepDissolve would otherwise find null in a
        // running fade.
        _dissolveT = -1f;
        _material = null;
    }

    protected override void Update() => StepDissolve(Time.DeltaTime);

    /// <summary>
    /// Looks on the parent of the collider's transform, not on the collider's own object. No
    /// parent, or no owner there, gives null and the contact is ignored.
    /// </summary>
    private static ICharacterModelOwner? Owner(Collider other) =>
        other.Transform.Parent?.SceneObject.Components.OfType<ICharacterModelOwner>().FirstOrDefault();
}
