/*
 * Turns a clip set into the one-layer state machine that CharacterAnimatorController steers
 * through parameters. Build declares the parameters first, then adds Move as the default state,
 * the Sneak and Sick variants chosen by MoveMode, the pair of states for each action trigger, and
 * the two deaths. StartAction and StopActionStance set the triggers and the bool that the
 * transitions here test, so conditions changed on one side must be changed on the other.
 */
using Vesk.Engine.Animation;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

/// <summary>
/// Builds a body's animation controller from its clips. Each action is a pair of states: the action
/// itself (tagged "ActionProcess") and its stance after the blow (tagged "ActionIdle"), from which the
/// next "ActionProcess" starts the same action again without its own trigger; "ActionProcessStop"
/// restarts an action still in progress; "ActionStop" returns to walking.
/// </summary>
public static class CharacterAnimatorAsset
{
    /// <summary>
    /// Cross-fade length into actions, stances and deaths; MoveFade is the longer one for returning
    /// to Move and for changes of move mode.
    /// </summary>
    public const float ActionFade = 0.12f;
    public const float MoveFade = 0.2f;

    /// <summary>Builds the controller; a missing action clip falls back to the one given for attacks.</summary>
    public static AnimatorController Build(string name, CharacterClipSet clips)
    {
        var controller = new AnimatorController(name);
        AddParameters(controller);
        var layer = controller.AddLayer("Base");
        // Turns on the layer's IK callback, where OnAnimatorIK places the left hand and turns the
        // weapon.
        layer.IKPass = true;
        var move = layer.AddState("Move", Locomotion("Locomotion", clips.Idle, clips.Walk, clips.Run));
        // Only Move is scaled by BootsSpeed; sneaking and sick walking keep their own pace.
        move.SpeedParameter = BootsSpeed;
        layer.DefaultState = move;
        var sneak = layer.AddState("Sneak", Locomotion("Sneaking", clips.SneakIdle ?? clips.Idle, clips.SneakWalk ?? clips.Walk, null));
        var sick = layer.AddState("Sick", Locomotion("Sickness", clips.SneakIdle ?? clips.Idle, clips.SickWalk ?? clips.Walk, null));
        // The number is the MoveMode value that selects the state; 4 is also the animator
        // controller's default sneak mode. Any value other than these two plays Move.
        Link(move, sneak, 4);
        Link(move, sick, 6);

        foreach (var trigger in ActionTriggers)
        {
            AddAction(layer, move, trigger, clips.Action(trigger), clips.Idle);
        }

        var death = layer.AddState("Death", clips.Death);
        // Reachable from any state, and no transition leads back to Move.
        layer.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, Death).WithDuration(ActionFade);
        var deathBack = layer.AddState("DeathBack", clips.DeathBack ?? clips.Death);
        layer.AddAnyStateTransition(deathBack).AddCondition(AnimatorConditionMode.If, DeathBack).WithDuration(ActionFade);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        controller.AddParameter(MoveSpeed, AnimatorControllerParameterType.Float);
        // Defaults to 1 because it multiplies the state's speed: at a float's usual 0, Move would
        // stand still until SetBootsSpeed was called. ActionSpeed has the same default for the
        // same reason.
        controller.AddParameter(BootsSpeed, AnimatorControllerParameterType.Float).DefaultFloat = 1;
        controller.AddParameter(MoveMode, AnimatorControllerParameterType.Int);
        controller.AddParameter(ActionProcess, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(ActionProcessStop, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(ActionStop, AnimatorControllerParameterType.Bool);
        controller.AddParameter(ActionSpeed, AnimatorControllerParameterType.Float).DefaultFloat = 1;
        controller.AddParameter(ActionIndex, AnimatorControllerParameterType.Int);
        // The list that Build walks to create the action states, so each trigger tested there has
        // its parameter.
        foreach (var trigger in ActionTriggers)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        // OnAnimatorIK reads these three floats back: two left-hand weights and the weapon's angle
        // about Z.
        controller.AddParameter(LeftHand0WeightIK, AnimatorControllerParameterType.Float);
        controller.AddParameter(LeftHand1WeightIK, AnimatorControllerParameterType.Float);
        controller.AddParameter(WeaponRotZ, AnimatorControllerParameterType.Float);
        controller.AddParameter(Death, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(DeathBack, AnimatorControllerParameterType.Trigger);
    }

    /// <summary>
    /// Blends by MoveSpeed: 0 is idle, 0.5 walk, 1 run, so 0.75 mixes walk and run equally. Without
    /// a run clip, walk also fills the top and the pose stays the same from 0.5 to 1.
    /// </summary>
    private static Motion Locomotion(string name, AnimationClip idle, AnimationClip walk, AnimationClip? run)
    {
        var tree = new BlendTree(name, MoveSpeed).AddChild(0, idle).AddChild(0.5f, walk);
        return run == null ? tree.AddChild(1, walk) : tree.AddChild(1, run);
    }

    /// <summary>
    /// Joins a mode to Move in both directions only. Going from 4 to 6 therefore passes through
    /// Move: Sneak leaves because 6 is not 4, then Move enters Sick.
    /// </summary>
    private static void Link(AnimatorState move, AnimatorState mode, int moveMode)
    {
        move.AddTransition(mode).AddCondition(AnimatorConditionMode.Equals, MoveMode, moveMode).WithDuration(MoveFade);
        mode.AddTransition(move).AddCondition(AnimatorConditionMode.NotEqual, MoveMode, moveMode).WithDuration(MoveFade);
    }

    private static void AddAction(AnimatorControllerLayer layer, AnimatorState move, string trigger, AnimationClip clip, AnimationClip stanceClip)
    {
        // Cuts the first six characters, so a trigger "ActionX" yields the states "X" and
        // "XStance". Trigger names must carry that prefix.
        var name = trigger["Action".Length..];
        var action = layer.AddState(name, clip);
        action.Tag = ActionProcessTag;
        action.SpeedParameter = ActionSpeed;
        var stance = layer.AddState(name + "Stance", stanceClip);
        stance.Tag = ActionIdleTag;

        // Needs both triggers at once: the action's own says which, ActionProcess says go.
        // StartAction sets the pair together.
        layer.AddAnyStateTransition(action)
            .AddCondition(AnimatorConditionMode.If, trigger)
            .AddCondition(AnimatorConditionMode.If, ActionProcess)
            .WithDuration(ActionFade);
        var restart = action.AddTransition(action)
            .AddCondition(AnimatorConditionMode.If, ActionProcessStop)
            .AddCondition(AnimatorConditionMode.If, ActionProcess)
            .WithDuration(ActionFade);
        restart.CanTransitionToSelf = true;
        action.AddTransition(move).AddCondition(AnimatorConditionMode.If, ActionStop).WithDuration(MoveFade);
        // A looping clip has no end to leave from, so it runs until it is stopped, restarted or
        // replaced. A single-shot clip drops into its stance after one full play.
        if (!clip.Looping)
        {
            action.AddTransition(stance).WithExitTime(1).WithDuration(ActionFade);
        }

        stance.AddTransition(action).AddCondition(AnimatorConditionMode.If, ActionProcess).WithDuration(ActionFade);
        stance.AddTransition(move).AddCondition(AnimatorConditionMode.If, ActionStop).WithDuration(MoveFade);
    }
}
