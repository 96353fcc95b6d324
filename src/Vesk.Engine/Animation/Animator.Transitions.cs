/*
 * Steps one layer's state machine: it advances the state times, queues the events passed, then
 * either carries on a running fade or looks for a transition to start. Next is set only while a
 * fade runs, and no transition is sought during that time. Any-state transitions come before the
 * state's own, and the first match in list order wins. A search that finds nothing is remembered
 * on the layer, so later steps test only exit times until the state, a condition's input or a
 * transition changes.
 */
namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private void StepLayer(AnimatorLayerRuntime run, float dt)
    {
        // Reset may supply a state to start in; a layer that still has none is left alone.
        if (run.Current == null)
        {
            run.Reset();
            if (run.Current == null)
            {
                return;
            }
        }

        var current = run.Current;
        var before = run.CurrentTime;
        run.CurrentTime += Advance(current, dt);
        QueueEvents(current, before, run.CurrentTime);

        // Both states keep playing and queue events during a fade. The search waits for the step
        // after the fade ends, so exit times the next state passes while fading in are not tested.
        if (run.Next != null)
        {
            var next = run.Next;
            var nextBefore = run.NextTime;
            run.NextTime += Advance(next, dt);
            QueueEvents(next, nextBefore, run.NextTime);
            run.FadeElapsed += dt;
            if (run.FadeElapsed >= run.FadeDuration)
            {
                CompleteFade(run);
            }

            return;
        }

        var transition = FindTransition(run, before, run.CurrentTime);
        if (transition == null)
        {
            return;
        }

        ConsumeTriggers(transition);
        // A relative duration is a share of the state's length: 0.25 of a 2 second state fades for
        // 0.5 seconds. A state of length 0 gives 0, which switches at once.
        var duration = transition.HasFixedDuration ? transition.Duration : transition.Duration * StateLength(current);
        BeginFade(run, transition.Destination, transition.Offset, duration);
    }

    private static void BeginFade(AnimatorLayerRuntime run, AnimatorState destination, float offset, float seconds)
    {
        run.Next = destination;
        run.NextTime = Math.Max(0, offset);
        run.FadeElapsed = 0;
        run.FadeDuration = Math.Max(0, seconds);
        if (run.FadeDuration <= 0)
        {
            CompleteFade(run);
        }
    }

    /// <summary>
    /// Needs Next to be set, or the layer would lose its state. NextTime already holds the time
    /// played during the fade, so the state carries on without a jump.
    /// </summary>
    private static void CompleteFade(AnimatorLayerRuntime run)
    {
        run.Current = run.Next;
        run.CurrentTime = run.NextTime;
        run.Next = null;
        run.FadeElapsed = 0;
        run.FadeDuration = 0;
    }

    private AnimatorStateTransition? FindTransition(AnimatorLayerRuntime run, float before, float now)
    {
        // Transitions on conditions alone depend on the parameters and the state only: while neither changed
        // since they all failed, only those on an exit time can fire.
        if (run.QuietState == run.Current && run.QuietParameterChanges == _conditionChanges && run.QuietEdits == AnimatorController.TransitionEdits)
        {
            return FindExitTransition(run, before, now);
        }

        var found = FindAnyTransition(run, before, now);
        // Only a failed search is remembered. TransitionEdits is shared by all controllers, so an
        // edit to another one merely costs a full search here.
        if (found == null)
        {
            run.QuietState = run.Current;
            run.QuietParameterChanges = _conditionChanges;
            run.QuietEdits = AnimatorController.TransitionEdits;
        }

        return found;
    }

    /// <summary>
    /// Keeps the list order of FindAnyTransition, so both pick the same transition. Any-state
    /// transitions can be left out because their exit time is never looked at.
    /// </summary>
    private AnimatorStateTransition? FindExitTransition(AnimatorLayerRuntime run, float before, float now)
    {
        var own = run.Current!.TransitionList;
        for (var k = 0; k < own.Count; k++)
        {
            var transition = own[k];
            if (transition.HasExitTime && ExitTimeCrossed(before, now, transition.ExitTime) && ConditionsPass(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private AnimatorStateTransition? FindAnyTransition(AnimatorLayerRuntime run, float before, float now)
    {
        var any = run.Layer.AnyStateTransitionList;
        for (var k = 0; k < any.Count; k++)
        {
            var transition = any[k];
            // Without conditions an any-state transition would fire whenever no fade runs, so it
            // is skipped, as is one that would re-enter the current state without leave to.
            if (transition.ConditionList.Count == 0 || (transition.Destination == run.Current && !transition.CanTransitionToSelf))
            {
                continue;
            }

            if (ConditionsPass(transition))
            {
                return transition;
            }
        }

        var own = run.Current!.TransitionList;
        for (var k = 0; k < own.Count; k++)
        {
            var transition = own[k];
            // Neither a condition nor an exit time: it would fire every frame, so it never does.
            if (transition.ConditionList.Count == 0 && !transition.HasExitTime)
            {
                continue;
            }

            if (transition.HasExitTime && !ExitTimeCrossed(before, now, transition.ExitTime))
            {
                continue;
            }

            if (ConditionsPass(transition))
            {
                return transition;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the state's time passed the exit time in this step (before excluded, now included):
    /// an exit time below 1 recurs at that fraction of every cycle, from 1 on it is passed once.
    /// </summary>
    internal static bool ExitTimeCrossed(float before, float now, float exitTime)
    {
        if (now <= before)
        {
            return false;
        }

        if (exitTime >= 1)
        {
            return before < exitTime && exitTime <= now;
        }

        if (now < exitTime)
        {
            return false;
        }

        // The latest occurrence at or before now. With exit time 0.75, a step from 1.6 to 1.8
        // gives floor(1.05) + 0.75 = 1.75, which is crossed; the next step, from 1.8 to 1.9, gives
        // 1.75 again and is not.
        var last = MathF.Floor(now - exitTime) + exitTime;
        return last > before;
    }

    /// <summary>
    /// An empty list passes, which lets a transition fire on its exit time alone. A condition on a
    /// missing parameter fails in every mode, IfNot included.
    /// </summary>
    private bool ConditionsPass(AnimatorStateTransition transition)
    {
        var conditions = transition.ConditionList;
        for (var k = 0; k < conditions.Count; k++)
        {
            var condition = conditions[k];
            var i = condition.ParameterIndex;
            if (i < 0 || i >= _types.Length)
            {
                return false;
            }

            var isFloat = _types[i] == AnimatorControllerParameterType.Float;
            var value = isFloat ? _floats[i] : _ints[i];
            // Parameters other than floats are held as ints. Equality compares those with the
            // rounded threshold, and halves round to even, so 2.5 matches 2; Greater and Less use
            // the threshold unrounded.
            var pass = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0,
                AnimatorConditionMode.IfNot => value == 0,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => isFloat ? value == condition.Threshold : _ints[i] == (int)MathF.Round(condition.Threshold),
                AnimatorConditionMode.NotEqual => isFloat ? value != condition.Threshold : _ints[i] != (int)MathF.Round(condition.Threshold),
                _ => false,
            };
            if (!pass)
            {
                return false;
            }
        }

        return true;
    }

    // A transition uses up the triggers it tested; other triggers stay set.
    private void ConsumeTriggers(AnimatorStateTransition transition)
    {
        for (var k = 0; k < transition.Conditions.Count; k++)
        {
            var condition = transition.Conditions[k];
            var i = condition.ParameterIndex;
            if (i >= 0 && i < _types.Length && _types[i] == AnimatorControllerParameterType.Trigger)
            {
                _parameterChanges++;
                // Clearing a trigger can make an IfNot condition pass, so remembered failed
                // searches must lapse.
                _conditionChanges++;
                // Layers share the parameters and step in order, so a later layer no longer sees
                // this trigger in the same update.
                _ints[i] = 0;
            }
        }
    }
}
