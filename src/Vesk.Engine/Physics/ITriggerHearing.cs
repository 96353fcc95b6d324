namespace Vesk.Engine.Physics;

/// <summary>
/// A trigger handler that is not always listening. While none of the handlers on a trigger's object
/// listens, the trigger does not look for what is inside it, and it holds no contacts; once one listens
/// again (it calls <see cref="Physics.TriggerHearingChanged"/>), the next look finds what lies inside and
/// tells it as entering. A handler without this interface always listens.
/// </summary>
public interface ITriggerHearing
{
    bool HearsTriggers { get; }
}
