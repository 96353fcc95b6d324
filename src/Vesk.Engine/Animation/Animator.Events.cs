namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<AnimationEvent> _pendingEvents = [];
    private readonly HashSet<string> _warnedEvents = new(StringComparer.Ordinal);

    /// <summary>How many cycles of one long step still fire their events; more would only flood.</summary>
    private const int MaxEventCycles = 4;

    /// <summary>
    /// Queues the events a state passed from one normalised time to the next (the first included,
    /// the second not): a looping clip fires each event once per cycle, another clip once, its
    /// events at the very end when it gets there.
    /// </summary>
    private void QueueEvents(AnimatorState state, float before, float now)
    {
        if (now <= before || state.Motion == null)
        {
            return;
        }

        var clip = state.Motion.EventClip(this);
        if (clip == null || clip.EventList.Count == 0)
        {
            return;
        }

        if (!clip.Looping)
        {
            for (var k = 0; k < clip.Events.Count; k++)
            {
                var e = clip.Events[k];
                var at = e.Time / clip.Length;
                var passed = at < 1 ? before <= at && at < now : before < 1 && now >= 1;
                if (passed)
                {
                    _pendingEvents.Add(e);
                }
            }

            return;
        }

        var lastCycle = MathF.Floor(now);
        var firstCycle = Math.Max(MathF.Floor(before), lastCycle - MaxEventCycles);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var k = 0; k < clip.Events.Count; k++)
            {
                var e = clip.Events[k];
                var at = cycle + (e.Time / clip.Length);
                if (before <= at && at < now)
                {
                    _pendingEvents.Add(e);
                }
            }
        }
    }

    private void DispatchEvents()
    {
        for (var i = 0; i < _pendingEvents.Count && !SceneObject.IsDestroyed; i++)
        {
            var e = _pendingEvents[i];
            if (!AnimationEventDispatcher.Dispatch(SceneObject, e) && _warnedEvents.Add(e.FunctionName))
            {
                Core.Log.Warning($"Animation event '{e.FunctionName}' on '{SceneObject.Name}' has no receiver");
            }
        }

        _pendingEvents.Clear();
    }
}
