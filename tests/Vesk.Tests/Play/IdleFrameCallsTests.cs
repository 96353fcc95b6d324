/*
 * Lets components settle or rest on a headless host, then gives them new work through a trigger, a
 * show, a replay or a turn and checks that they move again. The tests never update a component
 * themselves; they only run host frames, so one that left the frame and did not come back would
 * keep its old value and fail the later assertions. xUnit makes a new instance for each test, so
 * each one opens and disposes its own host.
 */
using Vesk.App.View.Animation;
using Vesk.Building.Objects;
using Vesk.Dialogs.Hud.Panels;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Tests.Foundation;
using Vesk.Play.Controls;

namespace Vesk.Tests.Play;

/// <summary>
/// Components that leave the frame while they have nothing to do must come back with the change that gives
/// them work again, in frames the host runs.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class IdleFrameCallsTests : IDisposable
{
    private readonly EngineHost _host = new(new HeadlessBackend());

    public IdleFrameCallsTests() => _host.Open();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_button_fade_settles_then_follows_a_new_state()
    {
        var obj = new SceneObject("button");
        var fade = obj.AddComponent<ButtonFade>();
        fade.Group = obj.AddComponent<CanvasGroup>();
        // With no trigger set, these frames bring the fade to its hidden alpha, so the trigger
        // below reaches a component that has already settled.
        _host.RunFrames(30);
        Assert.Equal(ButtonFade.HiddenAlpha, fade.Group.Alpha);

        fade.SetTrigger("Show");
        _host.RunFrames(30);
        Assert.Equal(1f, fade.Group.Alpha);
    }

    [Fact]
    public void A_damage_vignette_fades_out_and_fades_again_on_the_next_hurt()
    {
        var obj = new SceneObject("vignette");
        var vignette = obj.AddComponent<DamageVignetController>();
        vignette.Image = obj.AddComponent<Image>();
        vignette.Show();
        _host.RunFrames(90);
        Assert.Equal(0f, vignette.FadeValue);

        vignette.Show();
        _host.RunFrames(15);
        // The fade is caught midway: 0 would mean the second show was ignored, and 1 that the
        // value was reset but did not fade.
        Assert.InRange(vignette.FadeValue, 0.7f, 0.8f);
    }

    [Fact]
    public void A_finished_tween_plays_again()
    {
        var obj = new SceneObject("tween");
        var tween = obj.AddComponent<AlphaAnimation>();
        tween.CanvasGroup = obj.AddComponent<CanvasGroup>();
        tween.From = 0;
        tween.To = 1;
        tween.Duration = 0.5f;
        tween.Play();
        _host.RunFrames(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1f, tween.CanvasGroup.Alpha);

        // Runs the same range backwards, from 1 to 0, on the tween that has just stopped, without
        // setting it up again.
        tween.PlayInvert();
        _host.RunFrames(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0f, tween.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_structure_at_rest_turns_when_asked()
    {
        var obj = new SceneObject("structure");
        var rotation = obj.AddComponent<BuilderRotationController>();
        rotation.Turned = obj.Transform;
        _host.RunFrames(3);

        rotation.SetRotation(90, false, 10);
        _host.RunFrames(30);
        Assert.False(rotation.IsTurning);
        Assert.Equal(90f, rotation.CurrentAngle);
    }
}
