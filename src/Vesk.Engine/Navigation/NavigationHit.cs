using System.Numerics;

namespace Vesk.Engine.Navigation;

/// <summary>The nearest walkable point a position query found.</summary>
public readonly record struct NavigationHit(Vector3 Position, float Distance, int Area);
