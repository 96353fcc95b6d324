/*
 * Maps what a body is asked to do to the clip that shows it. Five clips are required and set by
 * the constructor, the stance variants are optional, and action clips sit in a dictionary keyed by
 * trigger name, filled through chained With calls. Action reads that dictionary and falls back to
 * the attack clip, so a trigger without an entry still plays something.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Play.Animation.Clips;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

/// <summary>The clips of one kind of body, by what the controller plays them for.</summary>
public sealed class CharacterClipSet
{
    /// <summary>
    /// Keys are the trigger constants, compared ordinally, so a difference in case alone counts as
    /// a missing entry and leads to Attack.
    /// </summary>
    private readonly Dictionary<string, AnimationClip> _actions = new(StringComparer.Ordinal);

    public CharacterClipSet(AnimationClip idle, AnimationClip walk, AnimationClip run, AnimationClip attack, AnimationClip death)
    {
        Idle = idle;
        Walk = walk;
        Run = run;
        Attack = attack;
        Death = death;
    }

    /// <summary>
    /// Built once and shared by its readers; calling With on it later would change the humanoid
    /// actions for them all.
    /// </summary>
    public static CharacterClipSet Humanoid { get; } = BuildHumanoid();

    public AnimationClip Idle { get; }

    public AnimationClip Walk { get; }

    public AnimationClip Run { get; }

    public AnimationClip Attack { get; }

    public AnimationClip Death { get; }

    /// <summary>The fall forwards of a blow from behind; the plain death where the body has none of its own.</summary>
    public AnimationClip? DeathBack { get; init; }

    /// <summary>
    /// Null when the body has no clip for it; unlike Action, no substitute is chosen here, so the
    /// reader must handle null.
    /// </summary>
    public AnimationClip? SneakIdle { get; init; }

    public AnimationClip? SneakWalk { get; init; }

    public AnimationClip? SickWalk { get; init; }

    /// <summary>The clip of an action trigger; the attack clip where the body has none of its own.</summary>
    public AnimationClip Action(string trigger) => _actions.GetValueOrDefault(trigger) ?? Attack;

    /// <summary>
    /// Changes this set and returns it, rather than a copy. A second call with the same trigger
    /// replaces the first clip.
    /// </summary>
    public CharacterClipSet With(string trigger, AnimationClip clip)
    {
        _actions[trigger] = clip;
        return this;
    }

    private static CharacterClipSet BuildHumanoid() =>
        new CharacterClipSet(HumanoidClips.Idle, HumanoidClips.Walk, HumanoidClips.Run, HumanoidClips.AttackSwing, HumanoidClips.Death)
        {
            SneakIdle = HumanoidActionClips.SneakIdle,
            SneakWalk = HumanoidActionClips.SneakWalk,
            SickWalk = HumanoidActionClips.SickWalk,
            DeathBack = HumanoidActionClips.DeathForward,
        }
        .With(ActionAttackMeleeFists, HumanoidActionClips.AttackFists)
        .With(ActionAttackMeleeOneHand, HumanoidClips.AttackSwing)
        .With(ActionAttackMeleeTwoHands, HumanoidActionClips.AttackTwoHands)
        .With(ActionAttackPierce, HumanoidActionClips.AttackPierce)
        .With(ActionAttackHeavy, HumanoidActionClips.AttackHeavy)
        .With(ActionGatherHatchet, HumanoidClips.Gather)
        .With(ActionGatherPickaxe, HumanoidActionClips.GatherPickaxe)
        .With(ActionGatherHands, HumanoidActionClips.GatherHands)
        .With(ActionUseContainer, HumanoidActionClips.UseContainer)
        .With(ActionPuke, HumanoidActionClips.Puke)
        .With(ActionStartle, HumanoidActionClips.Startle);
}
