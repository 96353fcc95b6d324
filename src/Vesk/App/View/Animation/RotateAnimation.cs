using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>Turns its object between two sets of Euler angles (degrees).</summary>
public sealed class RotateAnimation : TweenVector3Animation
{
    protected override void Apply(Transform transform, Vector3 value)
    {
        if (InLocal)
        {
            transform.LocalEulerAngles = value;
        }
        else
        {
            transform.EulerAngles = value;
        }
    }
}
