/*
 * Sets up and tears down a loaded game for the test classes derived from it. The constructor
 * builds from the bottom up: process-wide services, content, core with its save folder, then flow
 * with its scenes, because the later parts are handed or injected the earlier ones. A test
 * normally calls OpenLocationScene, optionally pins the random source, runs JSON scripts through
 * Eval, and then reads Pen, Logged or the fake scene's records. The injector, log, random source
 * and scene registry are static state shared across the process, so the class joins a test
 * collection and Dispose undoes what it set.
 */
using System.Numerics;
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View.Dialogs;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Scenes;
using Vesk.Tests.Content;
using Vesk.Tests.Content.Fakes;
using Vesk.Tests.Fixtures;
using Vesk.Tests.Foundation;
using Vesk.World.Locations;

namespace Vesk.Tests.App.Flow.Scripts;

/// <summary>
/// A loaded game over the shipped content on the headless host: the game state, the flow with its
/// dialog stack and scene switching, and a small test location "pen" (character limit 3) on the map
/// point "pen". <see cref="OpenLocationScene"/> switches to a scene whose controller is a
/// <see cref="FakeLocationScene"/>, as the location scene would be.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class AppKeywordWorld : IDisposable
{
    public const double Start = 1_800_000_000;
    public const string PenPoint = "pen";
    public const string TestScene = "location_keywords";

    // 10 chunks of 16 with a border chunk on each side: the playing area spans -64 to 64 on x and z.
    private const string PenGeometry = """
        "noise": {"a": {}, "b": {}, "c": {}}, "chunk_res": 16, "chunk_scale": 16, "chunks_count_x": 10, "chunks_count_z": 10,
        "chunk_grid_size": 4, "grid_border": 2, "chunk_border": 1, "character_limit": 3,
        "view": {"layer_0_scale": [1, 1], "layer_1_scale": [1, 1], "layer_2_scale": [1, 1], "layer_wet_scale": [1, 1], "layer_mix_scale": [1, 1], "grass_scale": [1, 1]}
    """;

    /// <summary>
    /// Declared first, so it is constructed before the host field and before the constructor body
    /// touches any global; Dispose calls its Restore after the host and the injector are done with.
    /// </summary>
    private readonly ProcessGlobals _globals = new();
    /// <summary>
    /// A fresh GUID gives each test instance its own save folder, so one test never loads another's
    /// save.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"));
    private readonly bool _console;
    private readonly EngineHost _host = new(new HeadlessBackend(), new EngineHostOptions { FixedStep = 1f / 30f });

    protected AppKeywordWorld()
    {
        // The injector is static, so bindings left by an earlier test would otherwise be found by
        // this one.
        QoInjector.Clear();
        _host.Open();
        // Remembers the console setting so that Dispose can put it back; from here messages are
        // collected in Logged instead.
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;
        Loop = new QoSystem();
        // The counter stays at 0 and the wall time at Start, so game time stands still unless a
        // test shifts it.
        var clock = new QoTimerEngine(() => 0, () => Start);
        clock.SyncTime(Start);
        Loop.AddEngine(clock);
        QoInjector.Bind(Loop);
        QoInjector.Bind(clock);
        SystemDriver.Attach(Loop);
        FactoryManager.Factory = GameFactories.CreateFilled();
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);
        var tree = ContentWorld.ShippedTree();
        // The edits must come before Refs.Load, which reads the tree; the pen, the probe events
        // and the test scene's view exist for the game only through them.
        EditContent(tree);
        Refs.Load(tree);
        // The instance is discarded, so what matters is the effect of its constructor: English
        // with an empty string table.
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);

        Core = new VeskAppCore();
        QoInjector.Bind(Core);
        Directory.CreateDirectory(_folder);
        Core.Load(new VeskFileStorage(_folder, "orrin"));
        Flow = new VeskAppFlow();
        QoInjector.Bind(Flow);
        Popup = new PopupController();
        Flow.Popup = Popup;
        // Registrations are static and outlive this instance, so after the first test in the
        // process the scene is already known and must not be registered again.
        if (!SceneManager.IsRegistered(TestScene))
        {
            SceneManager.Register(TestScene, scene => new SceneObject("Controller", scene).AddComponent<FakeLocationScene>());
        }

        Flow.Scene = new VeskSceneController();
    }

    protected VeskAppCore Core { get; }

    protected VeskAppFlow Flow { get; }

    protected PopupController Popup { get; }

    protected References Refs { get; }

    protected QoSystem Loop { get; }

    protected List<string> Logged { get; } = [];

    /// <summary>
    /// Looks the location up by its map point id, not by its location name; both happen to be
    /// "pen". It needs a loaded core.
    /// </summary>
    protected LocationModel Pen => (LocationModel)Core.Map!.Locations.Get(PenPoint);

    public virtual void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // collecting messages from later tests.
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        _host.Dispose();
        QoInjector.Clear();
        _globals.Restore();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Switches to the test's location scene and gives its controller, playing the pen.</summary>
    protected FakeLocationScene OpenLocationScene()
    {
        var scenes = Flow.Scene!;
        scenes.Switch(TestScene, LoadingScreen.Location);
        // Switching takes several frames, so the host is run until nothing loads and nothing is
        // queued; the cap turns a switch that hangs into a failure.
        FrameWaits.Until(_host.RunFrame, () => !scenes.IsLoading && scenes.QueuedCount == 0, "the switch to the location scene", frameCap: 2000);
        var scene = scenes.Get<FakeLocationScene>() ?? throw new InvalidOperationException("The location scene did not open");
        // Sets the location on the fake scene only. The map's current location stays as it was, so
        // a test that depends on it must set it too.
        scene.PlayedLocation = Pen;
        return scene;
    }

    protected static ScriptNode Script(string json) => ScriptNode.Build(RawJson.Parse(json), 0);

    /// <summary>
    /// Builds a new node on each call, so no node state carries over. Keywords answer in numbers:
    /// "spawn" gives 1 for a creature made and 0 for none.
    /// </summary>
    protected double Eval(string json) => Core.EvalScript(Script(json));

    /// <summary>Pins the global random source: floats come from the queue (then 0.5), whole numbers give their low end.</summary>
    protected static void PinRandom(params float[] values)
    {
        // PinRandom(0.4f, 0.9f) yields 0.4, 0.9 and then 0.5 from there on. A second call replaces
        // the queue, dropping values not yet drawn.
        var queue = new Queue<float>(values);
        GlobalRandom.Value = () => queue.Count > 0 ? queue.Dequeue() : 0.5f;
        GlobalRandom.Range = (min, _) => min;
    }

    private static void EditContent(Dictionary<string, object?> tree)
    {
        ((Dictionary<string, object?>)tree["locations"]!)["pen"] = RawJson.ParseObject("{" + PenGeometry + "}");
        var map = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["maps"]!)["0"]!;
        ((Dictionary<string, object?>)map["points"]!)[PenPoint] = RawJson.ParseObject("""{"location": "pen", "position": [5, 5, 0]}""");
        var events = (Dictionary<string, object?>)map["events"]!;
        // Two events share the tag "probe" and the third has its own, so a tag can stand for two
        // events or for one.
        events["probe_forest"] = RawJson.ParseObject("""{"type": "simple", "tag": "probe", "points": ["forest"], "duration": 60}""");
        events["probe_quarry"] = RawJson.ParseObject("""{"type": "simple", "tag": "probe", "points": ["quarry"], "duration": 60}""");
        events["probe_lake"] = RawJson.ParseObject("""{"type": "simple", "tag": "probe_lake", "points": ["lake"], "duration": 60}""");

        // A spawned wolf's "spawn" event leaves a mark the tests can read.
        var wolf = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["avatars"]!)["wolf"]!;
        // Replaces the wolf's whole "scripts" entry, so any scripts it was shipped with do not run
        // in these tests.
        wolf["scripts"] = RawJson.ParseObject("""{"spawn": {"type": "resource.set", "resource": "health", "amount": 7}}""");
        ((Dictionary<string, object?>)tree["scene_views"]!)[TestScene] = RawJson.ParseObject($$"""{"type": "plain", "name": "{{TestScene}}", "controller_name": "Controller"}""");
    }

    private void OnLogged(LogEntry entry) => Logged.Add(entry.Message);

    /// <summary>The location scene as the spawn keyword sees it: roofs and walkable ground given by the test, each question recorded.</summary>
    public sealed class FakeLocationScene : SceneController, ILocationScene
    {
        public ILocationModel? PlayedLocation { get; set; }

        public Func<Vector3, bool> Roof { get; set; } = _ => false;

        /// <summary>
        /// Null means no ground was found near the point, which is the default.
        /// </summary>
        public Func<Vector3, Vector3?> Ground { get; set; } = _ => null;

        public List<Vector3> RoofTests { get; } = [];

        public List<(Vector3 Point, float Distance)> GroundTests { get; } = [];

        public bool IsPointInsideHome(Vector3 position)
        {
            // Recorded before the delegate answers, so the list holds the points in the order they
            // were asked about.
            RoofTests.Add(position);
            return Roof(position);
        }

        public bool SampleGround(Vector3 point, float maxDistance, out Vector3 position)
        {
            GroundTests.Add((point, maxDistance));
            var ground = Ground(point);
            // Without ground the point itself is handed back along with false, so a caller that
            // ignores the result still gets a usable position.
            position = ground ?? point;
            return ground.HasValue;
        }
    }
}
