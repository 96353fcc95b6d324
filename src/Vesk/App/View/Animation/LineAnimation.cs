using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.App.View.Animation;

/// <summary>Moves its object along a straight line.</summary>
public sealed class LineAnimation : TweenVector3Animation
{
    protected override void Apply(Transform transform, Vector3 value)
    {
        // An interface element's place is its rectangle's: the layout pass rewrites the bare transform.
        if (transform.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            if (InLocal)
            {
                rect.LocalPosition = value;
            }
            else
            {
                rect.Position = value;
            }

            return;
        }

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
