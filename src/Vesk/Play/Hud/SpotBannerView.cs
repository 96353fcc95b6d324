/*
 * Plays the presenter's banner texts one after another as a timed fade in, hold and fade out. Each
 * show signal starts a Run, which ends by calling Finished on the presenter, and that call may
 * emit the next signal. A run counter shared by OnShow, OnDetached and Run lets a waiting run
 * notice that it has been overtaken and leave quietly.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The lore-spot banner: a parchment ribbon with the spot's text that fades in, stays and fades out.</summary>
public sealed class SpotBannerView : VeskView<SpotBannerPresenter>
{
    /// <summary>
    /// Number of the current run; a run whose own number differs is out of date.
    /// </summary>
    private int _routine;

    public AlphaAnimation ShowAnimation { get; set; } = null!;

    public AlphaAnimation HideAnimation { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Label Label { get; set; } = null!;

    /// <summary>Seconds a banner lasts.</summary>
    public float Duration { get; set; } = 7;

    public static SpotBannerView Build(RectTransform parent)
    {
        var root = HudKit.At(parent, "SpotBanner", new Vector2(0.5f, 1), new Vector2(1100, 150), new Vector2(0, -190));
        var group = HudKit.Group(root, 0);
        var ribbon = HudKit.Sprite(HudKit.Cover(root, "Ribbon"), "VeskUI/ui_panel_light", new Color(1, 1, 1, 0.94f));
        ribbon.PixelsPerUnitMultiplier = 1.2f;
        HudKit.Sprite(HudKit.Cover(root, "Rim", 8), "VeskUI/ui_frame", Color.FromBytes(0x7A, 0x5E, 0x3A)).PixelsPerUnitMultiplier = 1.6f;
        var text = HudKit.Cover(root, "Text", 30);
        var label = HudKit.Caption(text, 34, UiAlignment.MiddleCenter, Color.FromBytes(0x3A, 0x22, 0x0A));
        label.WordWrap = true;
        var view = root.SceneObject.AddComponent<SpotBannerView>();
        view.CanvasGroup = group;
        view.Label = label;
        view.ShowAnimation = Fade(root, group, 0, 1, 0.6f);
        view.HideAnimation = Fade(root, group, 1, 0, 0.8f);
        return view;
    }

    protected override void OnAttached()
    {
        CanvasGroup.Alpha = 0;
        CanvasGroup.Interactable = false;
        Bind(Presenter!.ShowSignal, OnShow);
    }

    /// <summary>
    /// Makes a pending run out of date, so it neither changes the banner nor reports Finished after
    /// the view has been detached.
    /// </summary>
    protected override void OnDetached() => _routine++;

    private static AlphaAnimation Fade(RectTransform root, CanvasGroup group, float from, float to, float duration)
    {
        var fade = root.SceneObject.AddComponent<AlphaAnimation>();
        fade.CanvasGroup = group;
        fade.From = from;
        fade.To = to;
        fade.Duration = duration;
        fade.Curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        return fade;
    }

    private void OnShow()
    {
        Label.Text = Presenter!.CurrentMessage;
        // The presenter is handed over so the run reports to the one that started it, whatever the
        // view holds by then.
        _ = Run(++_routine, Presenter);
    }

    private async Task Run(int routine, SpotBannerPresenter presenter)
    {
        CanvasGroup.Alpha = 0;
        HideAnimation.Stop();
        ShowAnimation.Play();
        // The fade-out is part of the banner's time: with a Duration of 7 and a fade of 0.8 this
        // waits 6.2 seconds, the 0.6 of fade-in included. A Duration shorter than the fade gives
        // no wait at all.
        await Frames.Seconds(Math.Max(0, Duration - HideAnimation.Duration));
        if (routine != _routine || IsDestroyed)
        {
            return;
        }

        // Both fades drive the same canvas group, so one is stopped before the other plays.
        ShowAnimation.Stop();
        HideAnimation.Play();
        await Frames.Seconds(HideAnimation.Duration);
        if (routine != _routine || IsDestroyed)
        {
            return;
        }

        CanvasGroup.Alpha = 0;
        // Comes last because the presenter may emit the next text from inside this call, which
        // starts a new run on the same label and group.
        presenter.Finished();
    }
}
