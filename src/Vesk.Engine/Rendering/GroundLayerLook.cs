using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// How a ground layer looks: the two colours its speckle runs between, the speckle's scale (as
/// <see cref="WorldTextures.GroundLayer"/> takes it) and how often it repeats over a
/// <see cref="GroundLayerPack.Period"/> of ground.
/// </summary>
public readonly record struct GroundLayerLook(Color Dark, Color Light, float SpeckleScale, Vector2 Repeats);
