using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;
using Vesk.Tests.Content;
using Vesk.Tests.Content.Fakes;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Models;

/// <summary>
/// The shared set-up of the model tests: a frame loop, a game clock the test moves, the real factory
/// registry and a references registry loaded from the shipped tree with the model sections taken
/// from a small fixture, and a game state whose player holds experience and coins.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class ModelWorld : IDisposable
{
    public const double Start = 1_800_000_000;

    private readonly FactoryBuilder _previousFactory = FactoryManager.Factory;
    private readonly Func<int, int, int> _previousRange = GlobalRandom.Range;
    private readonly bool _console;

    protected ModelWorld(bool shippedContent = false)
    {
        QoInjector.Clear();
        Loop = new QoSystem();
        QoInjector.Bind(Loop);
        Clock = new QoTimerEngine(() => 0, () => Start);
        Clock.SyncTime(Start);
        QoInjector.Bind(Clock);
        FactoryManager.Factory = FactoryManager.CreateFilled();
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);
        // Terms stand for their texts: no table is loaded.
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);
        State = new ModelGameState();
        QoInjector.Bind<IContentGameState>(State);
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;

        var tree = ContentWorld.ShippedTree();
        if (!shippedContent)
        {
            foreach (var (section, value) in Fixture())
            {
                tree[section] = value;
            }
        }

        Refs.Load(tree);
        State.CreatePlayerRoot();
    }

    protected QoSystem Loop { get; }

    protected QoTimerEngine Clock { get; }

    protected References Refs { get; }

    protected ModelGameState State { get; }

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

    protected void Frame() => Loop.Update();

    protected void Advance(double seconds) => Clock.SyncTime(Clock.now + seconds);

    /// <summary>A character made from an avatar and attached to a fresh save root under "hero".</summary>
    protected CharacterModel NewCharacter(string avatar = "player", Dictionary<string, object?>? root = null)
    {
        var description = Refs.Avatars.Get<Vesk.World.AvatarDescription>(avatar)!;
        var character = new CharacterModel(description.CharacterId);
        character.AttachData("hero", root ?? new Dictionary<string, object?>());
        character.Init(description, "Hero", avatar == "player");
        return character;
    }

    /// <summary>A set with one inventory of the type under "inventory", attached to a fresh root.</summary>
    protected static InventorySet NewSet(string type, CharacterModel? owner = null, Dictionary<string, object?>? root = null)
    {
        var set = new InventorySet(owner);
        set.AttachData("set", root ?? new Dictionary<string, object?>());
        set.AddInventory("inventory", type);
        return set;
    }

    protected static IInventoryStack Stack(string id, int amount) => InventoryStackFactory.Create(id, amount);

    /// <summary>The amounts of every cell in walk order, 0 for an empty cell.</summary>
    protected static int[] Amounts(IInventorySet set) => set.AllCells().Select(cell => cell.stack?.GetAmount() ?? 0).ToArray();

    /// <summary>The ids of every cell in walk order, "" for an empty cell.</summary>
    protected static string[] Ids(IInventorySet set) => set.AllCells().Select(cell => cell.stack?.Id ?? string.Empty).ToArray();

    private static Dictionary<string, object?> Fixture()
    {
        var path = Path.Combine(ContentFiles.Root, "..", "tests", "Vesk.Tests", "Models", "ModelFixture.json");
        return RawJson.ParseObject(File.ReadAllText(path));
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
    }

    /// <summary>A game state with a player root holding experience and coins, and a settable character.</summary>
    public sealed class ModelGameState : IContentGameState
    {
        public Entity? Root { get; private set; }

        public ResourceCollection? Resources { get; private set; }

        public CharacterModel? Character { get; set; }

        public IEntity? Player => Root;

        public IEntity? PlayerCharacter => Character;

        public IEntity? CurrentLocation => null;

        public void CreatePlayerRoot()
        {
            Root = new Entity("0");
            var description = new Dictionary<string, object?>
            {
                ["experience"] = new Dictionary<string, object?> { ["type"] = "experience" },
                ["coins"] = new Dictionary<string, object?> { ["type"] = "int" },
            };
            Resources = Root.AddProperty("resources", new ResourceCollection(description));
            Root.AttachData("player", new Dictionary<string, object?>());
        }

        public double GetPlayerResource(string name) => Resources![name]!.amount;

        public void SetPlayerResource(string name, double amount) => Resources![name]!.amount = amount;

        public int CarriedStackAmount(string stackId) => Character!.Inventories.StackAmount(stackId);

        public void RemoveCarriedStack(string stackId, int amount) => Character!.Inventories.RemoveStackAmount(stackId, amount);
    }
}
