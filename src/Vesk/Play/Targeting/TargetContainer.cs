using Vesk.Engine.Scenes;

namespace Vesk.Play.Targeting;

/// <summary>The marker ring's object, set where the location scene is built.</summary>
public sealed class TargetContainer : Component
{
    public Transform MarkerTransform => Transform;

    public SceneObject MarkerObject => SceneObject;
}
