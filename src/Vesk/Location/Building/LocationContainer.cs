using Vesk.Engine.Scenes;

namespace Vesk.Location.Building;

/// <summary>The object under which a location's whole world is built (it carries the navigation surface).</summary>
public sealed class LocationContainer(SceneObject locationObject)
{
    public SceneObject LocationObject { get; } = locationObject;

    public Transform LocationTransform => LocationObject.Transform;
}
