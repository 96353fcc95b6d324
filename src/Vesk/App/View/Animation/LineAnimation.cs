using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>Moves its object along a straight line.</summary>
public sealed class LineAnimation : TweenVector3Animation
{
    protected override void Apply(Transform transform, Vector3 value)
    {
        if (InLocal)
        {
            transform.LocalPosition = value;
        }
        else
        {
            transform.Position = value;
        }
    }
}
