/*
 * Checks when clip events fire and which components receive them. Each test puts events on a clip,
 * plays it through an AnimatorRig in steps of a chosen size, and compares what the nested Receiver
 * wrote down in its Calls list. The counts follow from the time played, so step sizes and frame
 * counts belong together.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Animation;

public class ClipEventTests : HeadlessTest
{
    [Theory]
    [InlineData(1f / 30, 89)] // steady frames
    [InlineData(0.07f, 43)] // steps that straddle the loop point unevenly
    [InlineData(0.25f, 12)] // steps as long as a quarter cycle
    public void A_looping_clip_fires_each_event_once_per_cycle(float step, int steps)
    {
        // The steps add up to about 2.97 s, 3.01 s and 3 s, so the runs end just before, just
        // after and exactly on a loop point.
        var (rig, calls) = Walking();
        rig.Step(step, steps);

        // Events at 0 and 0.5 of a 1 s cycle: once each per cycle begun.
        var elapsed = step * steps;
        // Left events lie at 0, 1, 2 and so on. After 3.01 s four have fired; after exactly 3 s
        // only three, because the one on the loop point belongs to the next step.
        Assert.Equal((int)MathF.Ceiling(elapsed), calls.Count(e => e == "step:left"));
        Assert.Equal((int)MathF.Floor(elapsed + 0.5f), calls.Count(e => e == "step:right"));
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_its_end_included()
    {
        var controller = new AnimatorController("body");
        var clip = AnimatorRig.Hold("swing", 0, 1, loop: false);
        clip.AddEvent(new AnimationEvent(0.4f, "PlayActionSound"));
        clip.AddEvent(new AnimationEvent(1f, "TrailOff") { FloatParameter = 0.3f });
        controller.AddLayer("Base").AddState("Swing", clip);
        var rig = new AnimatorRig(controller);
        var receiver = rig.Body.AddComponent<Receiver>();

        // Three seconds on a one-second clip: the event at the very end must fire, and neither may
        // come again while the clip is held.
        rig.Step(0.1f, 30);
        Assert.Equal(["action", "trail:0.3"], receiver.Calls);
    }

    [Fact]
    public void Events_reach_every_enabled_component_and_a_missing_receiver_is_warned_once()
    {
        var controller = new AnimatorController("body");
        var clip = AnimatorRig.Hold("walk", 0);
        clip.AddEvent(0.5f, "PlaySoundStep");
        clip.AddEvent(0.6f, "Nobody");
        controller.AddLayer("Base").AddState("Walk", clip);
        var rig = new AnimatorRig(controller);
        var first = rig.Body.AddComponent<Receiver>();
        var second = rig.Body.AddComponent<Receiver>();
        var off = rig.Body.AddComponent<Receiver>();
        off.Enabled = false;
        var warnings = 0;
        // Counts only warnings that name the missing method, so other log output cannot disturb
        // the result.
        void OnLog(LogEntry entry) => warnings += entry.Level == LogLevel.Warning && entry.Message.Contains("Nobody", StringComparison.Ordinal) ? 1 : 0;
        Log.MessageLogged += OnLog;
        try
        {
            // Three cycles, so "Nobody" comes up three times yet may be warned about once.
            rig.Step(0.25f, 12);
        }
        finally
        {
            // The log event is static; without this the handler would stay subscribed after a
            // failed step.
            Log.MessageLogged -= OnLog;
        }

        Assert.Equal(3, first.Calls.Count);
        Assert.Equal(3, second.Calls.Count);
        Assert.Empty(off.Calls);
        Assert.Equal(1, warnings);
    }

    /// <summary>
    /// The list returned is the receiver's own, so it fills as the caller steps the rig.
    /// </summary>
    private static (AnimatorRig Rig, List<string> Calls) Walking()
    {
        var controller = new AnimatorController("body");
        var clip = AnimatorRig.Hold("walk", 0);
        clip.AddEvent(new AnimationEvent(0, "PlaySoundStep") { StringParameter = "left" });
        clip.AddEvent(new AnimationEvent(0.5f, "PlaySoundStep") { StringParameter = "right" });
        controller.AddLayer("Base").AddState("Walk", clip);
        var rig = new AnimatorRig(controller);
        return (rig, rig.Body.AddComponent<Receiver>().Calls);
    }

    /// <summary>
    /// Its handlers cover three shapes: one takes the whole event, one nothing and one the float
    /// parameter. Two are private, so events must find methods by name whatever their access.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        public void PlaySoundStep(AnimationEvent e) => Calls.Add("step:" + (e.StringParameter.Length == 0 ? "-" : e.StringParameter));

        private void PlayActionSound() => Calls.Add("action");

        /// <summary>
        /// The invariant culture keeps the text "0.3" on machines that write a decimal comma.
        /// </summary>
        private void TrailOff(float fade) => Calls.Add("trail:" + fade.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
