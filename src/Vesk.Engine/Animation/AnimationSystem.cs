using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>The frame's animation step: every enabled animator on an active object, after physics.</summary>
internal static class AnimationSystem
{
    public static void Step(List<Component> frameComponents, float deltaTime)
    {
        // By index, not by span: a step may add or remove components, and the list is walked as it then stands.
        for (var i = 0; i < frameComponents.Count; i++)
        {
            if (frameComponents[i] is Animator animator && animator.IsActiveAndEnabled)
            {
                animator.Update(deltaTime);
            }
        }
    }
}
