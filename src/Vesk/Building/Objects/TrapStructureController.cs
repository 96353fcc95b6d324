namespace Vesk.Building.Objects;

/// <summary>A trap: hands its view and building to its damage trigger once attached; a draft never hurts.</summary>
public class TrapStructureController : BuilderStructureControllerBase
{
    public TrapStructureContainer TrapStructureContainer { get; private set; } = null!;

    public override void OnInit() => TrapStructureContainer = (TrapStructureContainer)Container;

    public override void OnAttach()
    {
        var trigger = TrapStructureContainer.TrapDamageController;
        trigger.IsHomeLocation = () => BuilderPlace.IsHomeLocationId(BuilderController);
        trigger.Init(StructureView, Building!);
    }

    public override void Dispose() => TrapStructureContainer?.TrapDamageController?.Dispose();

    public override void OnDestroySceneObject()
    {
    }
}
