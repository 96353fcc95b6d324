using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Targeting;

/// <summary>
/// One marker ring of the location: under the chosen usable thing (it stays where the thing was) or
/// under the chosen enemy (it follows it).
/// </summary>
public sealed class TargetController : ControllerBase
{
    /// <summary>The ring lies just above the ground so it never flickers into it.</summary>
    public const float MarkerHeight = 0.21f;

    private Transform? _targetTransform;

    public TargetContainer Container { get; set; } = null!;

    public Transform? FollowedTransform => _targetTransform;

    public void ShowUseTarget(Vector3 position)
    {
        _targetTransform = null;
        Container.MarkerTransform.Position = position;
        Container.MarkerObject.SetActive(true);
    }

    public void ShowUseTarget(Vector3 position, Vector3 scale)
    {
        Container.MarkerTransform.LocalScale = scale;
        ShowUseTarget(position);
    }

    public void ShowEnemyTarget(Transform target, Vector3 scale)
    {
        _targetTransform = target;
        Container.MarkerTransform.LocalScale = scale;
        if (!Container.MarkerObject.ActiveSelf)
        {
            Container.MarkerObject.SetActive(true);
        }

        UpdateTargetTransformPosition();
    }

    public void UpdateTargetTransformPosition()
    {
        if (_targetTransform is { SceneObject.IsDestroyed: false } target)
        {
            var p = target.Position;
            Container.MarkerTransform.Position = new Vector3(p.X, MarkerHeight, p.Z);
        }
    }

    public void StopFollow() => _targetTransform = null;

    public void Hide()
    {
        _targetTransform = null;
        if (Container.MarkerObject.ActiveSelf)
        {
            Container.MarkerObject.SetActive(false);
        }
    }

    public override void Dispose()
    {
    }

    protected override void LateUpdate() => UpdateTargetTransformPosition();
}
