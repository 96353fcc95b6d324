namespace Vesk.Building.Objects;

/// <summary>A piece that only stands there; its minimap icon lies flat under the minimap camera.</summary>
public class DecorationStructureController : BuilderStructureControllerBase
{
    public override void OnAttach() => Container.MiniMapIconLive?.ResetRotation();

    public override void OnDestroySceneObject()
    {
    }
}
