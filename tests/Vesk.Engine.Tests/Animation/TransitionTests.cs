/*
 * Tests how the animator moves between states: triggers and conditions, cross-fades, exit times,
 * any-state transitions, playback speed and parameters it does not know. The constructor builds a
 * controller in which a trigger leads from Idle to Attack in a 0.2 s fade, and a test adds
 * whatever else it needs before wrapping the controller in an AnimatorRig. Step then moves time by
 * hand, and the state queries and the arm's yaw show the result. xUnit creates the class anew for
 * each test case, so what one adds to the controller is not seen by the next.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Core;

namespace Vesk.Engine.Tests.Animation;

public class TransitionTests : HeadlessTest
{
    private readonly AnimatorController _controller = new("body");
    private readonly AnimatorState _idle;
    private readonly AnimatorState _attack;

    public TransitionTests()
    {
        _controller.AddParameter("Attack", AnimatorControllerParameterType.Trigger);
        _controller.AddParameter("Stop", AnimatorControllerParameterType.Bool);
        _controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = _controller.AddLayer("Base");
        _idle = layer.AddState("Idle", AnimatorRig.Hold("idle", 0));
        _idle.Tag = "ActionIdle";
        // The two clips hold 0 and 90 degrees, so the arm's yaw tells how far a fade has come.
        _attack = layer.AddState("Attack", AnimatorRig.Hold("attack", 90, 1, loop: false));
        _attack.Tag = "ActionProcess";
        _idle.AddTransition(_attack).AddCondition(AnimatorConditionMode.If, "Attack").WithDuration(0.2f);
    }

    [Fact]
    public void A_trigger_cross_fades_to_the_next_state_which_the_queries_report()
    {
        var rig = new AnimatorRig(_controller);
        rig.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(rig.Animator.GetNextAnimatorStateInfo(0).IsValid);

        rig.Animator.SetTrigger("Attack");
        rig.Step(0.1f); // the transition begins
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsTag("ActionProcess"));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsTag("ActionIdle"));

        rig.Step(0.1f); // half way through the 0.2 s fade
        // 0.1 s of 0.2 s weighs both poses by half: 0 * 0.5 + 90 * 0.5 = 45.
        Assert.Equal(45, rig.ArmYaw, 1);

        rig.Step(0.1f);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        // The next state's clock already runs during the fade: it stands at 0 in the step that
        // fires and gains 0.1 in each of the two steps after, over a clip 1 s long.
        Assert.Equal(0.2f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(90, rig.ArmYaw, 1);
    }

    [Fact]
    public void A_waiting_transition_fires_once_its_parameter_moves_by_a_clip_curve_or_a_setter()
    {
        // Idle's curve lifts "Speed" from 0 to 1 over its second: the way to Attack opens half way.
        ((AnimationClip)_idle.Motion!).SetCurve("Speed", new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1)));
        var back = _attack.AddTransition(_idle);
        // This way back is open while "Stop" is false, which is how a new Bool starts, so the test
        // sets it before stepping; otherwise Attack would be left again at once.
        back.AddCondition(AnimatorConditionMode.IfNot, "Stop");
        _idle.AddTransition(_attack).AddCondition(AnimatorConditionMode.Greater, "Speed", 0.5f).WithDuration(0);
        var rig = new AnimatorRig(_controller);
        rig.Animator.SetBool("Stop", true);
        // Five steps bring "Speed" to about 0.5, which is not greater than 0.5; the next two take
        // it past, with no setter called.
        rig.Step(0.1f, 5);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        rig.Step(0.1f, 2);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));

        // The way back waits on "Stop"; setting it to what it is already changes nothing, clearing it opens the way.
        rig.Step(0.1f, 3);
        rig.Animator.SetBool("Stop", true);
        rig.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        rig.Animator.SetBool("Stop", false);
        rig.Step(0.1f);
        // No duration was set on the way back, and its default leaves a fade to be seen in the
        // step that fires.
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_parameter_no_transition_tests_changing_every_step_neither_fires_one_nor_hides_one_that_opens()
    {
        _controller.AddParameter("Blend", AnimatorControllerParameterType.Float);
        _idle.AddTransition(_attack).AddCondition(AnimatorConditionMode.Greater, "Speed", 0.5f).WithDuration(0);
        var rig = new AnimatorRig(_controller);
        for (var i = 0; i < 5; i++)
        {
            rig.Animator.SetFloat("Blend", i * 0.1f);
            rig.Step(0.1f);
            Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        }

        // Both values change before one step: the change to "Blend", which opens nothing, must not
        // keep the change to "Speed" from being acted on.
        rig.Animator.SetFloat("Blend", 0.9f);
        rig.Animator.SetFloat("Speed", 0.7f);
        rig.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_or_it_is_reset()
    {
        _attack.AddTransition(_idle).AddCondition(AnimatorConditionMode.If, "Stop").WithDuration(0);
        var rig = new AnimatorRig(_controller);
        rig.Step(0.1f);

        rig.Animator.SetTrigger("Attack");
        rig.Step(0.1f);
        Assert.False(rig.Animator.IsTriggerSet("Attack")); // used by the transition that fired

        // Set while it cannot be used (no way from Attack tests it): it waits, and fires on the way back.
        rig.Animator.SetTrigger("Attack");
        // 0.3 s outlasts the 0.2 s fade, so Attack is the current state by the time "Stop" is set.
        rig.Step(0.1f, 3);
        Assert.True(rig.Animator.IsTriggerSet("Attack"));
        rig.Animator.SetBool("Stop", true);
        rig.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // "Stop" has to be false again before Attack comes back, or the transition to Idle would
        // be open as soon as Attack is current.
        rig.Animator.SetBool("Stop", false);
        rig.Step(0.1f);
        Assert.True(rig.Animator.IsInTransition(0));

        // A reset trigger fires nothing.
        rig.Step(0.2f);
        rig.Animator.SetBool("Stop", true);
        rig.Step(0.1f);
        rig.Animator.SetBool("Stop", false);
        rig.Animator.SetTrigger("Attack");
        rig.Animator.ResetTrigger("Attack");
        // Three steps are enough to start and finish the 0.2 s fade, so a trigger that still
        // worked would have made Attack the current state.
        rig.Step(0.1f, 3);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(rig.Animator.IsInTransition(0));
    }

    /// <summary>
    /// The cases fit one rule: a step crosses when before &lt; exit &lt;= now. For an exit below 1
    /// the same holds at exit + 1, exit + 2 and so on, so 1.4 to 1.6 crosses 1.5; for an exit of
    /// 1.5, 2.4 to 2.6 does not cross 2.5. Because before must be strictly less, 0 to 0.3 does not
    /// cross 0, while 0.9 to 1.1 crosses 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 0.5f, true)] // reaching the exit time counts
    [InlineData(0.5f, 0.5f, 0.6f, false)] // leaving it does not
    [InlineData(0.5f, 0.6f, 1.4f, false)] // not again before the next cycle
    [InlineData(0.5f, 1.4f, 1.6f, true)] // below 1 it recurs every cycle
    [InlineData(0.5f, 0.2f, 2.7f, true)] // a long step over it
    [InlineData(1.5f, 0.6f, 1.4f, false)]
    [InlineData(1.5f, 1.4f, 1.6f, true)] // from 1 on it is passed once
    [InlineData(1.5f, 2.4f, 2.6f, false)]
    [InlineData(0f, 0f, 0.3f, false)] // the very start is no crossing
    [InlineData(0f, 0.9f, 1.1f, true)]
    [InlineData(0.5f, 0.7f, 0.7f, false)] // a held state crosses nothing
    public void Exit_time_is_crossed_when_the_step_passes_it(float exit, float before, float now, bool crossed) =>
        Assert.Equal(crossed, Animator.ExitTimeCrossed(before, now, exit));

    [Fact]
    public void An_exit_time_waits_for_the_conditions_and_then_for_the_next_cycle()
    {
        var back = _attack.AddTransition(_idle).WithExitTime(0.8f).WithDuration(0);
        back.AddCondition(AnimatorConditionMode.Greater, "Speed", 0.5f);
        var alone = _idle.AddTransition(_idle);
        _ = alone; // no condition and no exit time: never fires
        var rig = new AnimatorRig(_controller);
        rig.Animator.Play("Attack");

        // Attack does not loop, yet its normalized time goes on past 1, which is what makes 1.8 a
        // second chance to leave.
        rig.Step(0.5f, 2); // passes 0.8 with Speed at 0
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        rig.Animator.SetFloat("Speed", 1);
        rig.Step(0.5f); // 1.5: no crossing of 0.8 in this step
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        rig.Step(0.5f); // 2.0 passes 1.8
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        rig.Step(1f, 3);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_state()
    {
        _controller.AddParameter("Die", AnimatorControllerParameterType.Trigger);
        var death = _controller.Layers[0].AddState("Death", AnimatorRig.Hold("death", -90, 1, loop: false));
        _controller.Layers[0].AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, "Die").WithDuration(0);
        var rig = new AnimatorRig(_controller);

        rig.Animator.SetTrigger("Attack");
        rig.Animator.SetTrigger("Die");
        rig.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        // A trigger is used up only by a transition that fires; the one to Attack lost to the
        // any-state one, so its trigger waits.
        Assert.True(rig.Animator.IsTriggerSet("Attack"));

        rig.Step(0.5f);
        rig.Animator.SetTrigger("Die");
        rig.Step(0.1f);
        // 0.5 + 0.1 = 0.6: the clock stood at 0 when Death was entered, and the second "Die" did
        // not put it back there.
        Assert.Equal(0.6f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3); // not restarted
        Assert.Equal(-90, rig.ArmYaw, 1);
    }

    [Fact]
    public void Speed_and_the_state_speed_parameter_scale_time_and_a_disabled_animator_steps_only_by_hand()
    {
        _attack.SpeedParameter = "Speed";
        var rig = new AnimatorRig(_controller);
        rig.Animator.Play("Attack");
        rig.Animator.SetFloat("Speed", 2);
        rig.Animator.Speed = 0.5f;
        rig.Step(0.2f);
        // 0.2 s * animator speed 0.5 * state speed 2 = 0.2 of a 1 s clip. The state info below
        // reports the state's own factor, 2, without the animator's.
        Assert.Equal(0.2f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(2, rig.Animator.GetCurrentAnimatorStateInfo(0).Speed);

        // Disabling takes the animator out of the host's frames, while a direct step still counts:
        // 0.2 + 0.3 * 0.5 * 2 = 0.5.
        rig.Animator.Enabled = false;
        Host.RunFrames(3);
        Assert.Equal(0.2f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        rig.Step(0.3f);
        Assert.Equal(0.5f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        rig.Animator.Enabled = true;
        Host.RunFrames(1);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.5f);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_are_ignored_with_one_warning()
    {
        var warnings = new List<string>();
        Log.MessageLogged += OnLog;
        try
        {
            var rig = new AnimatorRig(_controller);
            rig.Animator.SetFloat("Nope", 1);
            rig.Animator.SetFloat("Nope", 2);
            rig.Animator.SetInteger("Stop", 3);
            Assert.Equal(0, rig.Animator.GetFloat("Nope"));
            Assert.False(rig.Animator.GetBool("Stop"));
            // Three calls use "Nope" and one writes an integer to the Bool "Stop"; one warning for
            // each parameter makes two.
            Assert.Equal(2, warnings.Count);
        }
        finally
        {
            // The event is static, so without this it would go on calling the handler in later
            // tests.
            Log.MessageLogged -= OnLog;
        }

        void OnLog(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }
    }
}
