using Vesk.App.View;
using Vesk.Engine.Physics;

namespace Vesk.Play.Targeting;

/// <summary>Forwards the contacts of its object's trigger volume to whoever listens, from Init until Dispose.</summary>
public class MarckController : ControllerBase, ITriggerEnterHandler, ITriggerExitHandler
{
    public TargetCheckerContainer Container { get; set; } = null!;

    public Action<Collider>? TriggerEnter { get; set; }

    public Action<Collider>? TriggerExit { get; set; }

    public bool Inited { get; protected set; }

    public void Init() => Inited = true;

    public void OnTriggerEnter(Collider other)
    {
        if (Inited)
        {
            TriggerEnter?.Invoke(other);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (Inited)
        {
            TriggerExit?.Invoke(other);
        }
    }

    public override void Dispose()
    {
        Inited = false;
        TriggerEnter = null;
        TriggerExit = null;
    }
}
