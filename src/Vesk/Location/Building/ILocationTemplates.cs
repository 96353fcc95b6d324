using Vesk.Engine.Scenes;

namespace Vesk.Location.Building;

/// <summary>Makes the object of a world-object template named by the reference data, under a parent.</summary>
public interface ILocationTemplates
{
    SceneObject Instantiate(string path, Transform parent);

    /// <summary>The object of a template, standing at a world position and rotation from its first frame.</summary>
    SceneObject Instantiate(string path, Transform parent, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation);

    /// <summary>The fog object of one border chunk, or none.</summary>
    SceneObject? Fog();
}
