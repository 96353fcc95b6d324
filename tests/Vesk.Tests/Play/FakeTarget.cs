using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Play.Targeting;
using Vesk.Location.Targets;

namespace Vesk.Tests.Play;

/// <summary>A usable thing of the location with a collider of its own, usable and tagged as the test says.</summary>
public class FakeTarget : Component, IUseTargetController
{
    public Action<ITargetController>? OnDestroyObject { get; set; }

    public bool Usable { get; set; } = true;

    public float Radius { get; set; } = 1;

    public string ControllerTag { get; set; } = "chest";

    public Collider? Collider => GetComponent<Collider>();

    Transform ITargetController.Transform => Transform;

    public bool CanUse() => Usable;

    public void Destroy() => OnDestroyObject?.Invoke(this);
}
