namespace Vesk.Engine.Physics;

/// <summary>A component on a trigger's object told when another collider starts to overlap the trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
