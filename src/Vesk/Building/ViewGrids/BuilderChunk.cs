using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Building.ViewGrids;

/// <summary>One merged-mesh holder of a grid or of the roof: its object, node and renderer.</summary>
public readonly record struct BuilderChunk(SceneObject SceneObject, Transform Transform, MeshRenderer MeshRenderer);
