/*
 * Tests how VeskSceneController queues scene switches, on a headless engine host. The constructor
 * loads the content with three test views in place of the shipped ones, registers their scenes and
 * hands the controller a recording loading screen. A test calls Switch, then RunUntilIdle steps
 * frames until the queue is empty, and the results are read from the screen events, CurrentScene
 * and the log. The injector and the factory are shared static state, so Dispose clears the one and
 * restores the other.
 */
using Vesk.App;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Tests.Content;
using Vesk.Tests.Content.Fakes;
using Vesk.Engine.Hosting;
using Vesk.Scenes;

namespace Vesk.Tests.App.Flow;

[Collection(ContentGlobals.Name)]
public sealed class SceneSwitchTests : IDisposable
{
    /// <summary>
    /// The field initialiser reads this before the constructor swaps in its own factory, so Dispose
    /// can put the earlier one back.
    /// </summary>
    private readonly FactoryBuilder _previousFactory = FactoryManager.Factory;
    private readonly EngineHost _host = new(new HeadlessBackend());
    private readonly RecordingScreens _screens = new();
    private readonly QoSystem _system;
    private readonly VeskSceneController _controller;

    public SceneSwitchTests()
    {
        _host.Open();
        QoInjector.Clear();
        FactoryManager.Factory = GameFactories.CreateFilled();
        var refs = new References(ContentFiles.LoadText);
        var tree = ContentWorld.ShippedTree();
        tree["scene_views"] = new Dictionary<string, object?>
        {
            ["first"] = View("first_scene"),
            ["second"] = View("second_scene"),
            ["broken"] = View("broken_scene"),
        };
        QoInjector.Bind(refs);
        refs.Load(tree);
        QoInjector.Bind<QoSystem>();
        QoInjector.Bind<QoTimerEngine>();
        QoInjector.Bind<VeskAppCore>();
        QoInjector.Bind<VeskAppFlow>();
        _system = QoInjector.Require<QoSystem>();
        SystemDriver.Attach(_system);
        // This comes before RegisterMissing, which skips names that already have a builder and so
        // leaves the throwing one in place.
        SceneManager.Register("broken_scene", _ => throw new InvalidOperationException("broken on purpose"));
        // The intro state is static and outlives a controller, so it is reset for the sound test
        // to start afresh.
        SceneModel.ResetIntro();

        PlainGameScene.RegisterMissing(GameSceneViews.From(refs).Values);
        _controller = new VeskSceneController { StartScene = _screens };
        _controller.OnDataLoaded();
    }

    public void Dispose()
    {
        _host.Dispose();
        QoInjector.Clear();
        FactoryManager.Factory = _previousFactory;
    }

    [Fact]
    public void TwoSwitchesInOneFrameRunOneAfterTheOtherInOrder()
    {
        _controller.Switch("first", LoadingScreen.Location);
        _controller.Switch("second", LoadingScreen.Map);
        Assert.True(_controller.IsLoading);
        // The first switch starts at once and does not count as queued, so only the second is
        // counted.
        Assert.Equal(1, _controller.QueuedCount);

        RunUntilIdle();

        // The second switch begins only once the first has hidden its loading screen.
        Assert.Equal(
            ["show Location", "progress 1", "hide", "show Map", "progress 1", "hide"],
            _screens.Events.Where(e => e != "progress 0").ToList());
        var second = Assert.IsType<PlainSceneController>(_controller.CurrentScene!.SceneController);
        Assert.Equal("second", second.SceneId);
        Assert.True(second.IsShown);
        // The first scene is unloaded, not just hidden: looking it up by its engine name finds
        // nothing.
        Assert.Null(SceneManager.GetSceneByName("first_scene"));
        Assert.NotNull(SceneManager.GetSceneByName("second_scene"));
        Assert.Same(second, _controller.Get<PlainSceneController>());
    }

    /// <summary>
    /// These fail in two ways: "broken" has a view whose scene builder throws, while
    /// "no_such_scene" has no view at all.
    /// </summary>
    [Theory]
    [InlineData("broken")]
    [InlineData("no_such_scene")]
    public void AFailingSwitchDoesNotBlockTheNext(string failing)
    {
        using var log = new LogLines();
        _controller.Switch(failing, LoadingScreen.Default);
        _controller.Switch("second", LoadingScreen.Default);

        RunUntilIdle();

        Assert.Contains(log.Lines, l => l.Contains("Scene switch failed", StringComparison.Ordinal));
        Assert.Equal("second", _controller.CurrentScene!.View.Id);
        Assert.True(Assert.IsType<PlainSceneController>(_controller.CurrentScene.SceneController).IsShown);
        Assert.Equal("hide", _screens.Events[^1]);
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("no_such_scene")]
    public void ALoneFailingSwitchTakesItsLoadingScreenDown(string failing)
    {
        using var log = new LogLines();
        _controller.Switch(failing, LoadingScreen.Location);

        RunUntilIdle();

        Assert.Contains(log.Lines, l => l.Contains("Scene switch failed", StringComparison.Ordinal));
        Assert.Equal("show Location", _screens.Events[0]);
        Assert.Equal("hide", _screens.Events[^1]);
    }

    [Fact]
    public void IntroSoundPlaysOnceAfterTheFirstSceneShown()
    {
        var sounds = new RecordingSound();
        // The sound player is bound before a new controller is made. That controller is passed to
        // RunUntilIdle, because the one in the field stays idle.
        QoInjector.Bind<ISoundPlayer>(sounds);
        var controller = new VeskSceneController { StartScene = _screens };
        controller.OnDataLoaded();
        controller.Switch("first", LoadingScreen.Default);
        controller.Switch("second", LoadingScreen.Default);
        RunUntilIdle(controller);
        Assert.Equal([SceneModel.IntroSound], sounds.Played);
    }

    private static Dictionary<string, object?> View(string name) => new()
    {
        ["type"] = "plain",
        ["name"] = name,
        ["controller_name"] = "Controller",
    };

    private void RunUntilIdle(VeskSceneController? controller = null)
    {
        controller ??= _controller;
        // Both conditions are needed, as one switch can be over while another still waits. The cap
        // of 2000 frames keeps a switch that never ends from hanging the test.
        FrameWaits.Until(_host.RunFrame, () => !controller.IsLoading && controller.QueuedCount == 0, "the scene switches to end", frameCap: 2000);
    }

    private sealed class RecordingScreens : ILoadingScreens
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Returning a completed task keeps the screen from delaying a switch.
        /// </summary>
        public Task ShowLoading(LoadingScreen loadingScreen)
        {
            Events.Add("show " + loadingScreen);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Values below 1 are all written as "progress 0", so 0.4 and 0.9 look alike. A test can
        /// filter them out and depend only on the final step, not on how many updates came before
        /// it.
        /// </summary>
        public void SetProgress(float progress) => Events.Add(progress >= 1f ? "progress 1" : "progress 0");

        public Task HideLoading()
        {
            Events.Add("hide");
            return Task.CompletedTask;
        }
    }

    private sealed class RecordingSound : ISoundPlayer
    {
        public List<string> Played { get; } = [];

        public void PlaySound(string soundId, bool immediate) => Played.Add(soundId);
    }

    private sealed class LogLines : IDisposable
    {
        /// <summary>
        /// MessageLogged is static, so Dispose has to remove the handler, or this list would go on
        /// collecting lines from later tests.
        /// </summary>
        public LogLines() => Log.MessageLogged += OnLogged;

        public List<string> Lines { get; } = [];

        public void Dispose() => Log.MessageLogged -= OnLogged;

        private void OnLogged(LogEntry entry) => Lines.Add(entry.Message);
    }
}
