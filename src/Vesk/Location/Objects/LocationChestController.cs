/*
 * Ties a chest model to its scene parts and answers the targeting's questions about collider,
 * radius, use point and usability. Container has to be set before Init, because Init may turn the
 * lid through it, and SetPosition and the target properties read it too. Init stores the model and
 * opens the lid where no unlocking is needed; SetOpen can also be called later.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Chests;

namespace Vesk.Location.Objects;

/// <summary>A chest standing in a location, offered as a "loot" use target; an unlocked chest shows its lid open.</summary>
public class LocationChestController : ControllerBase, IUseTargetController, IChestController
{
    public const string Tag = "loot";

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public LocationChestContainer Container { get; set; } = null!;

    public ChestModel ChestModel { get; private set; } = null!;

    public string ControllerTag { get; private set; } = string.Empty;

    /// <summary>The chest's template in its view's list; its unlock and loot sounds sit at the same index.</summary>
    public int TemplateIndex { get; private set; }

    public bool IsOpen { get; private set; }

    public Collider? Collider => Container.Collider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    Transform ITargetController.Transform => Container.UseTransform;

    public virtual void Init(ChestModel chest, int index)
    {
        TemplateIndex = index;
        ChestModel = chest;
        ControllerTag = Tag;
        // A duration of 0 or less leaves nothing to wait for, so such a chest opens even when its
        // model is not unlocked.
        if (chest.IsUnlocked || chest.Description.UnlockDuration <= 0f)
        {
            SetOpen();
        }
    }

    public void SetOpen()
    {
        // A chest without a lid part keeps IsOpen false even when unlocked: IsOpen tells of the
        // lid, not of the lock.
        if (Container.ChestLidTransform != null)
        {
            Container.ChestLidTransform.LocalEulerAngles = Container.ChestLidOpenRotation;
            IsOpen = true;
        }
    }

    public void SetPosition(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Container.Root.Position = position;
        Container.Root.Rotation = rotation;
        Container.Root.LocalScale = scale;
        Container.MiniMapIconLive?.ResetRotation();
    }

    /// <summary>
    /// False without a checker box, so such a chest claims no point.
    /// </summary>
    public bool ResourceCheckerContainsPoint(Vector3 point) =>
        Container.ResourceChecker is { } checker && Contains(checker.Bounds, point);

    public virtual bool CanUse() => true;

    public override void Dispose()
    {
    }

    /// <summary>
    /// Both faces count as inside: with X from 1 to 3, points at 1 and at 3 pass. Decorations use
    /// the same test.
    /// </summary>
    internal static bool Contains(Bounds bounds, Vector3 point) =>
        point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y
        && point.Z >= bounds.Min.Z && point.Z <= bounds.Max.Z;
}
