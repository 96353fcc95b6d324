using System.Numerics;

namespace Vesk.Content.Scripts;

/// <summary>An entity with a place in the world, such as a character.</summary>
public interface IPositioned
{
    Vector3 Position { get; }
}
