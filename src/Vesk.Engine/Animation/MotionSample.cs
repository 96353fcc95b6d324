namespace Vesk.Engine.Animation;

/// <summary>One clip to sample this frame: at which second and with what weight.</summary>
internal readonly record struct MotionSample(AnimationClip Clip, float Time, float Weight);
