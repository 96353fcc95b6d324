using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>The frame's animation step: every enabled animator on an active object, after physics.</summary>
internal static class AnimationSystem
{
    public static void Step(IReadOnlyList<Component> frameComponents, float deltaTime)
    {
        for (var i = 0; i < frameComponents.Count; i++)
        {
            if (frameComponents[i] is Animator animator && animator.IsActiveAndEnabled)
            {
                animator.Update(deltaTime);
            }
        }
    }
}
