using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Tests.Content;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Models.PlayerRoot;

/// <summary>
/// A whole game's models in memory: the shipped reference data with a small fixture of characters
/// and items whose numbers the tests rely on, a real player root attached to a save
/// root, a game state over it and a location the activities see. Frames are stepped by hand.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class GameWorld : IDisposable
{
    public const double Start = 1_800_000_000;

    private readonly FactoryBuilder _previousFactory = FactoryManager.Factory;
    private readonly Func<int, int, int> _previousRange = GlobalRandom.Range;
    private readonly bool _console;

    protected GameWorld()
        : this(withFixture: true)
    {
    }

    /// <param name="withFixture">False to play on the shipped reference data alone.</param>
    protected GameWorld(bool withFixture)
    {
        QoInjector.Clear();
        Loop = new QoSystem();
        QoInjector.Bind(Loop);
        Clock = new QoTimerEngine(() => 0, () => Start);
        Clock.SyncTime(Start);
        QoInjector.Bind(Clock);
        FactoryManager.Factory = FactoryManager.CreateFilled();

        // The clock keyword comes with the day clock's scripts; the experience boost reads it.
        FactoryManager.Factory.AddVariant<ScriptNode, ClockNowScriptNode>("time.now");
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);
        QoInjector.Bind<IContentGameState>(State);
        QoInjector.Bind<IActivityWorld>(Location);
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;

        var tree = Vesk.Tests.Content.Fakes.ContentWorld.ShippedTree();
        // The fixture's records join the shipped ones of their section, and win over them by id.
        foreach (var (section, value) in withFixture ? Fixture() : [])
        {
            var merged = tree.TryGetValue(section, out var shipped) && shipped is Dictionary<string, object?> records
                ? new Dictionary<string, object?>(records)
                : new Dictionary<string, object?>();
            foreach (var (id, record) in (Dictionary<string, object?>)value!)
            {
                merged[id] = record;
            }

            tree[section] = merged;
        }

        Refs.Load(tree);
        Player = NewPlayer(SaveRoot);
        Player.Create();
    }

    protected QoSystem Loop { get; }

    protected QoTimerEngine Clock { get; }

    protected References Refs { get; }

    protected GameState State { get; } = new();

    protected TestLocation Location { get; } = new();

    protected Dictionary<string, object?> SaveRoot { get; } = new();

    protected Vesk.Models.Player Player { get; private set; }

    protected CharacterModel Hero => Player.Character;

    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        FactoryManager.Factory = _previousFactory;
        GlobalRandom.Range = _previousRange;
        QoInjector.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>A player root attached under "player" of the given save root, made the game state's player.</summary>
    protected Vesk.Models.Player NewPlayer(Dictionary<string, object?> root)
    {
        var player = new Vesk.Models.Player("0");
        State.Player = player;
        player.AttachData("player", root);
        Player = player;
        return player;
    }

    /// <summary>A creature of the location, placed at the position.</summary>
    protected CharacterModel Spawn(string avatar, System.Numerics.Vector3 position)
    {
        var character = Location.Characters.CreateAvatar(avatar, position);
        return character;
    }

    /// <summary>Steps every character's head activity, as the activity system does once per frame, then drains the frame loop.</summary>
    protected void Frame(double deltaTime = 0.05)
    {
        foreach (var character in Location.AllCharacters(Hero))
        {
            character.Actions.Peek().Update(deltaTime);
        }

        Loop.Update();
    }

    /// <summary>Frames until the head of the character's queue is idle again, at most the given seconds.</summary>
    protected int RunUntilIdle(CharacterModel character, double maxSeconds = 30, double deltaTime = 0.05)
    {
        var frames = 0;
        while (!character.Actions.IsEmpty)
        {
            Assert.True(frames * deltaTime < maxSeconds, "the queue did not empty in time");
            Frame(deltaTime);
            frames++;
        }

        return frames;
    }

    protected static IInventoryStack Stack(string id, int amount) => InventoryStackFactory.Create(id, amount);

    protected static T Queue<T>(CharacterModel character, T activity)
        where T : ICharacterActivity
    {
        activity.Init();
        character.Actions.Add(activity);
        return activity;
    }

    /// <summary>"time.now": the game clock.</summary>
    public sealed class ClockNowScriptNode(Dictionary<string, object?> node) : ScriptNode(node)
    {
        public override double Eval(ScriptContext context) => QoInjector.Inject<QoTimerEngine>(true)!.now;
    }

    private static Dictionary<string, object?> Fixture()
    {
        var path = Path.Combine(ContentFiles.Root, "..", "tests", "Vesk.Tests", "Models", "Player", "GameFixture.json");
        return RawJson.ParseObject(File.ReadAllText(path));
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
    }
}
