using Vesk.App;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Inventories;
using Vesk.Tests.Content;
using Vesk.Tests.Content.Fakes;
using Vesk.Scenes;

namespace Vesk.Tests.Fixtures;

/// <summary>
/// A game's globals bound over the shipped reference data: a frame loop, a game clock the test moves,
/// the real factory registry, a references registry, terms that stand for their texts, the test's game
/// state and activity world, and the log captured instead of printed. Disposing puts the process-wide
/// registry, random source and console output back and empties the injector.
/// </summary>
public abstract class ShippedGameWorld : IDisposable
{
    public const double Start = 1_800_000_000;

    private readonly ProcessGlobals _globals = new();
    private readonly bool _console;

    /// <param name="state">The game state the content's scripts reach.</param>
    /// <param name="activityWorld">The location the activities see, when the tests have one.</param>
    /// <param name="randomSeed">The seed of a random source to bind, when the tests draw from one.</param>
    /// <param name="keywords">Script keywords to add to the registry before the content is read.</param>
    /// <param name="editContent">Changes to the shipped tree before it is loaded.</param>
    protected ShippedGameWorld(
        IContentGameState state,
        IActivityWorld? activityWorld = null,
        int? randomSeed = null,
        Action<FactoryBuilder>? keywords = null,
        Action<Dictionary<string, object?>>? editContent = null)
    {
        QoInjector.Clear();
        Loop = new QoSystem();
        QoInjector.Bind(Loop);
        Clock = new QoTimerEngine(() => 0, () => Start);
        Clock.SyncTime(Start);
        QoInjector.Bind(Clock);
        if (randomSeed is { } seed)
        {
            QoInjector.Bind(new QoRandom(seed));
        }

        FactoryManager.Factory = GameFactories.CreateFilled();
        keywords?.Invoke(FactoryManager.Factory);
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);

        // Terms stand for their texts: no table is loaded.
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);
        QoInjector.Bind(state);
        if (activityWorld != null)
        {
            QoInjector.Bind(activityWorld);
        }

        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;

        var tree = ContentWorld.ShippedTree();
        editContent?.Invoke(tree);
        Refs.Load(tree);
    }

    protected QoSystem Loop { get; }

    protected QoTimerEngine Clock { get; }

    protected References Refs { get; }

    /// <summary>The warnings logged since the set-up began.</summary>
    protected List<string> Warnings { get; } = [];

    /// <summary>Every message logged since the set-up began.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        _globals.Restore();
        QoInjector.Clear();
        GC.SuppressFinalize(this);
    }

    protected void Advance(double seconds) => Clock.SyncTime(Clock.Now + seconds);

    protected static IInventoryStack Stack(string id, int amount) => InventoryStackFactory.Create(id, amount);

    /// <summary>A fixture file of the test project, by its path under the project folder.</summary>
    protected static Dictionary<string, object?> ReadFixture(params string[] path)
    {
        var full = Path.Combine([ContentFiles.Root, "..", "tests", "Vesk.Tests", .. path]);
        return RawJson.ParseObject(File.ReadAllText(full));
    }

    private void OnLogged(LogEntry entry)
    {
        Logged.Add(entry.Message);
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
    }
}
