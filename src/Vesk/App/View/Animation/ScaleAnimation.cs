using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>Scales its object (always the local scale).</summary>
public sealed class ScaleAnimation : TweenVector3Animation
{
    protected override void Apply(Transform transform, Vector3 value) => transform.LocalScale = value;
}
