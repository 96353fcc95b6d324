namespace Vesk.Engine.Physics;

/// <summary>
/// A component on a trigger's object told when another collider stops overlapping the trigger, also when
/// either of them is switched off or destroyed while they overlap.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
