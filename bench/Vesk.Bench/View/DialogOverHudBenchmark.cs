/*
 * Measures interface frames of the real start scene with its confirm dialog open, without a
 * window. Setup wires by hand the services that the views and the presenter need, opens the dialog
 * through PopupController and steps the engine until it stands over the HUD. The benchmarks then
 * call only the draw list builder and, for the opening, the dialog's animator; neither the host
 * nor the QoSystem loop runs while they measure.
 */
using Vesk.App.Flow.Controllers;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Localisation;
using Vesk.Engine.Assets;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Foundation;
using Vesk.Scenes;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.App.View.Loading;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.View;

/// <summary>
/// One interface frame of the game's own confirm dialog, opened through the dialog stack on the
/// start scene's views, over a location HUD: the layout pass and the draw list, as the window
/// builds them every frame, steady and while the dialog's opening animation plays.
/// </summary>
[MemoryDiagnoser]
public class DialogOverHudBenchmark
{
    private EngineHost _host = null!;
    private UiDrawListBuilder _builder = null!;
    /// <summary>
    /// The confirm dialog's own animator, taken from the view once Setup has seen the dialog open.
    /// </summary>
    private UiAnimator _animator = null!;

    [GlobalSetup]
    public void Setup()
    {
        SpriteAssets.CacheFolder = Path.Combine(Path.GetTempPath(), "vesk-bench-atlas");
        Log.ConsoleOutput = false;
        _host = new EngineHost(new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080 });
        _host.Open();
        // QoInjector is static, so its bindings belong to the whole process. Clearing them first
        // makes sure that only the ones bound below are in place.
        QoInjector.Clear();
        var loop = new QoSystem();
        QoInjector.Bind(loop);
        // The loader ignores what it is asked for and returns this one table, and the language is
        // fixed. The dialog's texts, and with them its layout, therefore don't depend on the
        // machine's language or on content files.
        new Localization(_ => """{"quit.title": "Leave the game?", "quit.text": "Your progress is saved. Do you really want to quit?", "ui.popup.ok": "Quit", "ui.popup.cancel": "Cancel"}""", () => DeviceLanguage.English).Load();
        QoInjector.Bind(new References(_ => string.Empty));
        var services = new SceneObject("Services", SceneManager.ActiveScene);
        var sound = services.AddComponent<SoundManager>();
        sound.AudioViews = new AudioViews();
        sound.Init();
        QoInjector.Bind(sound);
        var popup = new PopupController();
        QoInjector.Bind(popup);

        BuildHud(UiObjects.CreateCanvas("HUD", SceneManager.ActiveScene).RectTransform);
        var view = StartSceneBuilder.Build(SceneManager.ActiveScene);
        // The presenter gets the same loop that was bound above and that Frames updates. With
        // another instance, whatever it schedules there would not move.
        var presenter = new StartScenePresenter(loop, new LockerController(), () => null);
        view.Attach(presenter);
        // The task is not awaited, because nothing steps the engine or the loop unless this method
        // does. The 30 frames that follow give the hiding time to run, and the same holds for
        // opening the dialog below.
        _ = presenter.HideLoading();
        Frames(30, loop);
        _ = popup.ShowConfirm("quit");
        Frames(30, loop);
        // Guards the figures: if the dialog failed to open or the starting screen still covers the
        // scene, the benchmark stops here instead of measuring a different picture.
        if (!view.ConfirmDialog.IsShown || view.StartingScreen.Root.ActiveSelf)
        {
            throw new InvalidOperationException("The dialog is not open over the HUD");
        }

        _animator = view.ConfirmDialog.Animator!;
        _builder = new UiDrawListBuilder(new UiDrawList());
        // Takes the first layout of the finished tree out of the measured frames.
        _builder.Build(1920, 1080);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // Disposing the host leaves the static bindings standing, so they are dropped separately.
        QoInjector.Clear();
    }

    /// <summary>
    /// Nothing advances the animator or the loop here, so each build meets the tree just as Setup
    /// left it.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int SteadyFrame()
    {
        _builder.Build(1920, 1080);
        return _builder.List.Count;
    }

    [Benchmark]
    public int FrameWhileOpening()
    {
        // Starts the opening again whenever it has run out, so each measured frame falls within
        // the animation however many invocations there are. The restart is counted in the frame
        // where it happens.
        if (!_animator.IsPlaying)
        {
            _animator.Play(VeskDialogView.ShowState);
        }

        // A fixed step of one sixtieth of a second, independent of how long the build takes, so
        // each run goes through the same poses.
        _animator.Advance(1 / 60f);
        _builder.Build(1920, 1080);
        return _builder.List.Count;
    }

    /// <summary>
    /// Steps the engine and the loop in turn, one frame each, so that work waiting on either side
    /// moves on. Running all the host's frames first would leave the loop behind.
    /// </summary>
    private void Frames(int count, QoSystem loop)
    {
        for (var i = 0; i < count; i++)
        {
            _host.RunFrames(1);
            loop.Update();
        }
    }

    /// <summary>
    /// A plainer HUD than a game location's: four bars with labels and six slots. It is drawn but
    /// never changed, so the figures differ only by what the dialog does.
    /// </summary>
    private static void BuildHud(RectTransform root)
    {
        string[] bars = ["heart-plus", "meat", "water-drop", "lightning-helix"];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = Box(root, new Vector2(0, 1), new Vector2(360, 52), new Vector2(40, -40 - (i * 62)), "VeskUI/ui_bar_bg", ImageType.Sliced);
            Box(bar, new Vector2(0, 0.5f), new Vector2(290, 36), new Vector2(60, 0), "VeskUI/ui_bar_fill", ImageType.Filled).SceneObject.GetComponent<Image>()!.FillAmount = 0.6f;
            Box(bar, new Vector2(0, 0.5f), new Vector2(60, 60), Vector2.Zero, "VeskUI/" + bars[i], ImageType.Simple);
            var label = UiObjects.Create("Value", bar).SceneObject.AddComponent<Label>();
            label.RectTransform.Stretch();
            label.Text = "75 / 100";
            label.FontSize = 26;
            label.Alignment = UiAlignment.MiddleCenter;
        }

        for (var i = 0; i < 6; i++)
        {
            // The factor i - 2.5 centres six slots around the middle: x is -290, -174, -58, 58,
            // 174 and 290, which leaves 12 units between slots 104 wide.
            var slot = Box(root, new Vector2(0.5f, 0), new Vector2(104, 104), new Vector2((i - 2.5f) * 116, 30), "VeskUI/ui_slot", ImageType.Sliced);
            Box(slot, new Vector2(0.5f, 0.5f), new Vector2(80, 80), Vector2.Zero, "VeskUI/wood-axe", ImageType.Simple);
        }
    }

    /// <summary>
    /// Anchors and pivot share one point, so position is measured from that point of the parent.
    /// Unlike a bare container, each box gets an Image.
    /// </summary>
    private static RectTransform Box(RectTransform parent, Vector2 anchor, Vector2 size, Vector2 position, string sprite, ImageType type)
    {
        var rect = UiObjects.Create("Element", parent, size, position);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteAssets.Get(sprite);
        image.Type = type;
        return rect;
    }
}
