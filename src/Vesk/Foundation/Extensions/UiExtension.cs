using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;

namespace Vesk.Foundation;

public static class UiExtension
{
    /// <summary>Keeps the graphic's colour and sets its alpha, held to [0, 1].</summary>
    public static void SetAlpha(this Graphic icon, float alpha) =>
        icon.Color = icon.Color with { A = Math.Clamp(alpha, 0f, 1f) };

    /// <summary>
    /// Plays the named state and completes once it has run to its end: always at least one frame
    /// after starting, then at the first frame that finds the state's normalised time at 1 or more.
    /// </summary>
    public static async Task PlayAnimationTask(this UiAnimator animator, string animName)
    {
        animator.Play(animName);
        await Frames.NextFrame();
        while (animator.CurrentState.NormalizedTime < 1f)
        {
            await Frames.NextFrame();
        }
    }
}
