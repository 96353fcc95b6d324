using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>A collection piece's parts: one object per collectable item, the scaffolding shown until it is built, the notice anchor.</summary>
public sealed class CollectionStructureContainer : BuilderStructureContainer
{
    public List<SceneObject> CollectionObjects { get; } = [];

    public List<SceneObject> ConstructionObjects { get; } = [];

    public Transform Anchor { get; set; } = null!;
}
