using Vesk.Engine.Scenes;

namespace Vesk.Location.Building;

/// <summary>Makes the object of a world-object template named by the reference data, under a parent.</summary>
public interface ILocationTemplates
{
    SceneObject Instantiate(string path, Transform parent);

    /// <summary>The fog object of one border chunk, or none.</summary>
    SceneObject? Fog();
}
