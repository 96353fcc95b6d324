namespace Vesk.Building.Objects;

/// <summary>A trap's parts: those of a workbench piece plus the trigger that hurts.</summary>
public sealed class TrapStructureContainer : WorkbenchStructureContainer
{
    public TrapDamageController TrapDamageController { get; set; } = null!;
}
