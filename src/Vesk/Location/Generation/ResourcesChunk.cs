using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Generation;

/// <summary>The holder of one merged mesh of resource visuals inside a ground chunk.</summary>
public sealed class ResourcesChunk : IDisposable
{
    public ResourcesChunk(SceneObject obj, Transform transform)
    {
        Obj = obj;
        Transform = transform;
        MeshRenderer = obj.GetComponent<MeshRenderer>();
    }

    public SceneObject Obj { get; }

    public Transform Transform { get; }

    public MeshRenderer? MeshRenderer { get; }

    public void Dispose()
    {
        if (!Obj.IsDestroyed)
        {
            SceneObject.Destroy(Obj);
        }
    }
}
