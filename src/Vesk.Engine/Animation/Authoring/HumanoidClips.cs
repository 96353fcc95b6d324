namespace Vesk.Engine.Animation.Authoring;

/// <summary>
/// The humanoid body's clips, keyed on <see cref="HumanoidSkeleton"/>. Walk and run call
/// "PlaySoundStep" at each footfall; the attack and the gather call "PlayActionSound" at the blow
/// and drive "LeftHand0WeightIK", "LeftHand1WeightIK" and "WeaponRotZ"; the attack also calls
/// "TrailOn" and "TrailOff" (with the fade time as its float).
/// </summary>
public static partial class HumanoidClips
{
    public const string StepEvent = "PlaySoundStep";
    public const string ActionSoundEvent = "PlayActionSound";
    public const string TrailOnEvent = "TrailOn";
    public const string TrailOffEvent = "TrailOff";
    public const string LeftHand0Weight = "LeftHand0WeightIK";
    public const string LeftHand1Weight = "LeftHand1WeightIK";
    public const string WeaponRoll = "WeaponRotZ";

    // Arms hang at 90 degrees of roll in the bind pose; a little less keeps them off the hips.
    private const float ArmDown = 84;

    public static AnimationClip Idle { get; } = BuildIdle();

    public static AnimationClip Walk { get; } = BuildWalk();

    public static AnimationClip Run { get; } = BuildRun();

    public static AnimationClip AttackSwing { get; } = BuildAttackSwing();

    public static AnimationClip Gather { get; } = BuildGather();

    public static AnimationClip Death { get; } = BuildDeath();

    public static IReadOnlyList<AnimationClip> All { get; } = [Idle, Walk, Run, AttackSwing, Gather, Death];
}
