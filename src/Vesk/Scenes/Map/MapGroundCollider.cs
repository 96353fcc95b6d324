using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

/// <summary>The map ground that drag rays and the road's laying rays hit; off, it hits nothing.</summary>
public sealed class MapGroundCollider : Component
{
    public MapHeightField? Field { get; set; }

    public bool Raycast(Ray ray, float maxDistance, out Vector3 hit)
    {
        if (Field == null || !IsActiveAndEnabled)
        {
            hit = default;
            return false;
        }

        return Field.Raycast(ray, maxDistance, out hit);
    }
}
