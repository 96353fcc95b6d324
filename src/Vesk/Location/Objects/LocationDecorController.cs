/*
 * Places a decoration and offers it as a use target whose usability comes from the description
 * given to Init. Container must be assigned before the position, collider or radius is touched,
 * since they go through it.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Chests;

namespace Vesk.Location.Objects;

/// <summary>A decoration standing in a location; a "decor" use target when its record allows use.</summary>
public sealed class LocationDecorController : ControllerBase, IUseTargetController
{
    public const string Tag = "decor";

    private DecorViewDescription? _desc;

    public LocationDecorContainer Container { get; set; } = null!;

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public DecorViewDescription? Description => _desc;

    public string ControllerTag => Tag;

    public Collider? Collider => Container.Collider;

    /// <summary>
    /// One sphere gives both the target collider and this radius, which is 0 when there is none.
    /// </summary>
    public float Radius => Container.Collider?.Radius ?? 0f;

    Transform ITargetController.Transform => Container.UseTransform;

    public void Init(DecorViewDescription description) => _desc = description;

    public void SetPosition(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Container.Root.Position = position;
        Container.Root.Rotation = rotation;
        Container.Root.LocalScale = scale;
        Container.MiniMapIconLive?.ResetRotation();
    }

    /// <summary>
    /// Before Init there is no description and the answer is false.
    /// </summary>
    public bool CanUse() => _desc?.CanUse ?? false;

    /// <summary>
    /// One box containing the point is enough; an empty list gives false.
    /// </summary>
    public bool ResourceCheckerContainsPoint(Vector3 point) =>
        Container.ResourceCheckers.Any(box => LocationChestController.Contains(box.Bounds, point));

    public override void Dispose()
    {
    }
}
