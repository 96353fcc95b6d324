/*
 * Builds a cut-down start scene in code and plays one screen of it. TryBuild reads the mode, binds
 * the services in QoInjector, builds the view and leaves a script on a PreviewDriver component.
 * The driver's first Update starts that script, Run, which loads some reference data, attaches the
 * presenter to the view and opens the screen the mode names. Run paces itself by awaiting frames,
 * while the driver goes on updating QoSystem every frame. The "game" mode skips all of this and
 * hands over to VeskGame.
 */
using Vesk.App.Flow.Controllers;
using System.Numerics;
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Localisation;
using Vesk.Engine.Audio;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Scenes;

/// <summary>
/// Shows one screen of the start scene on its own, chosen by the environment variable VESK_SCREEN
/// ("starting", "location", "map", "message", "message-closing", "confirm", "license", "patchnote", "locker", or "game" for the whole start-up),
/// with the services it needs, until the game's own start-up builds the start scene.
/// </summary>
public static class StartScenePreview
{
    public const string Variable = "VESK_SCREEN";

    /// <summary>
    /// False means the variable is unset or empty and the scene was left untouched. An unknown mode
    /// still returns true: the scene is built and stays at what Run does before its switch.
    /// </summary>
    public static bool TryBuild(Scene scene)
    {
        var mode = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(mode))
        {
            return false;
        }

        // Needs a running engine host: the "!" only quiets the compiler, and VeskGame.Start throws
        // on null.
        if (mode == "game")
        {
            // The game's own start-up, in place of this preview scene.
            VeskGame.Start(EngineHost.Current!, new VeskLaunchOptions());
            return true;
        }

        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.05f, 0.04f, 0.04f);
        var listener = camera.AddComponent<AudioListener>();

        var system = new QoSystem();
        QoInjector.Bind(system);
        var localization = new Localization();
        localization.Load();
        var refs = new References();
        QoInjector.Bind(refs);
        var services = new SceneObject("Services", scene);
        var sound = services.AddComponent<SoundManager>();
        sound.AudioListener = listener;
        sound.AudioSourcePlace = services.Transform;
        sound.Init();
        QoInjector.Bind(sound);
        QoInjector.Bind(new VeskSpriteProvider());
        var popup = new PopupController();
        // The same controller is bound here and handed to Run, so the script's dialogs go through
        // the one that injected code receives.
        QoInjector.Bind(popup);

        var locker = new LockerController();
        var info = new PreviewLoadingInfo();
        var presenter = new StartScenePresenter(system, locker, () => info);
        var view = StartSceneBuilder.Build(scene);
        var driver = services.AddComponent<PreviewDriver>();
        driver.System = system;
        // Only stored here; it runs from the driver's first Update, once the whole scene has been
        // built.
        driver.Script = () => Run(mode, view, presenter, popup, locker, refs);
        return true;
    }

    private static async Task Run(string mode, StartSceneView view, StartScenePresenter presenter, PopupController popup, LockerController locker, References refs)
    {
        try
        {
            // Only the sections these screens read: the rest wants registries that start-up fills.
            var tree = await VeskRefsParser.LoadRefsFromAssets() ?? [];
            // A section that is missing or is not a dictionary becomes null through "as" and is
            // passed on as null.
            refs.Tips = References.CreateDescriptions<Content.Descriptions.Description>(tree.GetValueOrDefault("tips") as Dictionary<string, object?>);
            refs.AudioViews = References.CreateDescriptions<Content.Descriptions.Description>(tree.GetValueOrDefault("audio_views") as Dictionary<string, object?>);
        }
        catch (Exception e)
        {
            // A failed load does not end the preview: the screen still opens, with whichever
            // sections were set before the failure.
            Log.Exception(e, "Reference data could not be read");
        }

        // Comes after the load attempt, so the tips and audio views are in place, if they could be
        // read, before the presenter gets its view. The "starting" mode has no case below and
        // stays at this 0.42.
        view.Attach(presenter);
        presenter.SetProgress(0.42f);
        switch (mode)
        {
            case "location":
            case "map":
                await Frames.NextFrame();
                // Awaited in turn, so the hiding has finished before the other loading screen is
                // asked for.
                await presenter.HideLoading();
                await presenter.ShowLoading(mode == "map" ? LoadingScreen.Map : LoadingScreen.Location);
                presenter.SetProgress(0.58f);
                break;
            case "message":
            case "message-closing":
                await Wait(8);
                var message = new MessageDialogPresenter("ui.welcome", PopupController.CloseTerm);
                // Not awaited, so the script can go on to the closing step below.
                _ = popup.ShowDialog(message);
                if (mode == "message-closing")
                {
                    // Frames to wait before closing: "60" gives 60, an unset or unreadable value
                    // gives 44, and zero or less closes without waiting.
                    await Wait(int.TryParse(Environment.GetEnvironmentVariable("VESK_SCREEN_CLOSE_AFTER"), out var frames) ? frames : 44);
                    message.Close();
                }

                break;
            case "confirm":
                await Wait(8);
                _ = popup.ShowConfirm("ui.quit_app", "ui.popup.quit", PopupController.CancelTerm);
                break;
            case "patchnote":
                await Wait(8);
                _ = popup.ShowDialog(new PatchNoteDialogPresenter(new Dictionary<string, object?>
                {
                    ["link"] = "https://example.org/vesk/news",
                    ["en"] = new Dictionary<string, object?>
                    {
                        ["title"] = "What's new",
                        ["text"] = "Winter has come to the valley. Lakes freeze over, wolves hunt in packs, and a warm fire matters more than ever. Traders now visit the crossroads at dawn.",
                    },
                }));
                break;
            case "license":
                await Wait(8);
                _ = popup.ShowDialog(new LicenseDialogPresenter());
                break;
            case "locker":
                locker.LockScreen();
                break;
        }
    }

    /// <summary>
    /// Counts frames, not time, so its length follows the frame rate; zero or less completes at
    /// once.
    /// </summary>
    private static async Task Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            await Frames.NextFrame();
        }
    }

    /// <summary>Drives the game's frame loop and starts the script on the first frame.</summary>
    private sealed class PreviewDriver : Component
    {
        public QoSystem System { get; set; } = null!;

        public Func<Task>? Script { get; set; }

        protected override void Update()
        {
            if (Script is { } script)
            {
                // Cleared before the call so that later frames do not start the script again.
                Script = null;
                _ = script();
            }

            System.Update();
        }
    }

    /// <summary>A traveller in fair shape entering an enemy's house, in the evening.</summary>
    private sealed class PreviewLoadingInfo : ILoadingScreenInfo
    {
        public VeskDayEngine.Daytime CurrentDaytime => VeskDayEngine.Daytime.Evening;

        public double Energy => 42;

        public double Health => 87.5;

        public double HealthMax => 100;

        public double Hunger => 35;

        public double HungerMax => 100;

        public double Thirst => 18;

        public double ThirstMax => 100;

        public LoadingPointInfo CurrentPoint => new("{0}'s Farmstead", true, "Ragnar", "Images/image_morning");
    }
}
