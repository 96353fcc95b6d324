namespace Vesk.Engine.Physics;

/// <summary>A trigger and a collider inside it.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other);
