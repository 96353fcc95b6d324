using Vesk.App.View;
using Vesk.Engine.Physics;

namespace Vesk.Play.Targeting;

/// <summary>
/// Forwards the contacts of its object's trigger volume to whoever listens, from Init until Dispose. Only
/// then does the volume look for contacts at all: a crowd's markers nobody listens to cost the physics nothing.
/// </summary>
public class MarckController : ControllerBase, ITriggerEnterHandler, ITriggerExitHandler, ITriggerHearing
{
    private Action<Collider>? _triggerEnter;
    private Action<Collider>? _triggerExit;
    private bool _inited;

    public TargetCheckerContainer Container { get; set; } = null!;

    public Action<Collider>? TriggerEnter
    {
        get => _triggerEnter;
        set => Hearing(() => _triggerEnter = value);
    }

    public Action<Collider>? TriggerExit
    {
        get => _triggerExit;
        set => Hearing(() => _triggerExit = value);
    }

    public bool Inited
    {
        get => _inited;
        protected set => Hearing(() => _inited = value);
    }

    public bool HearsTriggers => _inited && (_triggerEnter != null || _triggerExit != null);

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

    private void Hearing(Action change)
    {
        var before = HearsTriggers;
        change();
        if (HearsTriggers != before)
        {
            Physics.TriggerHearingChanged();
        }
    }
}
