/*
 * Builds each animation controller on the first read of its property and hands out that same
 * instance afterwards, so bodies of one kind share it and a change made to a returned controller
 * reaches them together.
 */
using Vesk.Engine.Animation;
using Vesk.Play.Animation;
using Vesk.Play.Animation.Clips;

namespace Vesk.Play.Templates;

/// <summary>The bodies' animation controllers, made once and shared by every body of a kind.</summary>
public static class CharacterAnimators
{
    private static readonly Lazy<AnimatorController> _humanoid = new(() => CharacterAnimatorAsset.Build("humanoid", CharacterClipSet.Humanoid));
    private static readonly Lazy<AnimatorController> _wolf = new(() => CharacterAnimatorAsset.Build("wolf", QuadrupedClips.Wolf));
    private static readonly Lazy<AnimatorController> _deer = new(() => CharacterAnimatorAsset.Build("deer", QuadrupedClips.Deer));

    public static AnimatorController Humanoid => _humanoid.Value;

    public static AnimatorController Wolf => _wolf.Value;

    public static AnimatorController Deer => _deer.Value;
}
