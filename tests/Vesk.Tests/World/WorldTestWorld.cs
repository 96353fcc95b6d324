using System.Numerics;
using Vesk.App.Data;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Navigation;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Tests.Fixtures;
using Vesk.Tests.Foundation;
using Vesk.World.Map;
using Vesk.Documents;

namespace Vesk.Tests.World;

/// <summary>
/// The shared set-up of the world tests: the shipped reference data, a game clock the test moves, a
/// save document holding the real player root and map, and a headless location world where every
/// character walks in straight lines. A save writes the document in the save file's binary format
/// and a load rebuilds the player and the map from those bytes.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class WorldTestWorld : ShippedGameWorld
{
    protected WorldTestWorld(Action<Dictionary<string, object?>>? editContent = null)
        : this(new WorldState(), new HeadlessLocationWorld(), editContent)
    {
    }

    private WorldTestWorld(WorldState state, HeadlessLocationWorld scene, Action<Dictionary<string, object?>>? editContent)
        : base(state, scene, randomSeed: 7, keywords: AddMapEventKeywords, editContent: editContent)
    {
        State = state;
        Scene = scene;
    }

    protected WorldState State { get; }

    protected HeadlessLocationWorld Scene { get; }

    protected Player Player => State.PlayerRoot!;

    protected MapModel Map => State.Map!;

    protected MapMovement Movement => Map.Movement;

    /// <summary>A new game: a fresh document with the player created and the map attached.</summary>
    protected void NewGame()
    {
        State.Document = new Dictionary<string, object?>();
        State.PlayerRoot = new Player("0");
        State.PlayerRoot.AttachData("player", State.Document);
        State.PlayerRoot.Create();
        State.Map = new MapModel();
        State.Map.AttachData("map", State.Document);
        State.Map.Create();

        // A fresh save's energy starts full, as the first read of it gives.
        _ = State.PlayerRoot.Resources["energy"]!.Amount;
    }

    /// <summary>The document as the save file would hold it.</summary>
    protected byte[] Save() => VeskBinaryFormat.Write(State.Document!);

    /// <summary>Starts the game again from saved bytes, as after a restart.</summary>
    protected void Load(byte[] bytes)
    {
        State.Document = VeskBinaryFormat.Read(bytes)!;
        State.PlayerRoot = new Player("0");
        State.Map = new MapModel();
        State.PlayerRoot.AttachData("player", State.Document);
        State.Map.AttachData("map", State.Document);
    }

    /// <summary>One tick of the frame loop as the game state runs it: the player, then the map.</summary>
    protected void Tick()
    {
        State.PlayerRoot?.Update();
        State.Map?.Update();
        Loop.Update();
    }

    protected MapPointDescription Point(string id) => Map.Description.Points[id];

    /// <summary>Pins the global random source: ranges give their low end plus the offset, values give the value.</summary>
    protected static void PinRandom(float value = 0.5f, int offset = 0)
    {
        GlobalRandom.Value = () => value;
        GlobalRandom.Range = (min, max) => Math.Min(max, min + offset);
    }

    // The shipped map's scripts look at and start map events; with no game state loaded here they reach the test's own map.
    private static void AddMapEventKeywords(FactoryBuilder factory)
    {
        factory.AddVariant<ScriptNode, EventIsActiveNode>("event.isactive");
        factory.AddVariant<ScriptNode, EventTriggerNode>("event.trigger");
    }

    private static MapMovement TestMovement() =>
        (QoInjector.Require<IContentGameState>() as WorldState)?.Map?.Movement ?? throw new InvalidOperationException("The test has no map");

    /// <summary>The game state the world models reach: the player root, its character and the map's current location.</summary>
    public sealed class WorldState : IContentGameState
    {
        public Dictionary<string, object?>? Document { get; set; }

        public Player? PlayerRoot { get; set; }

        public MapModel? Map { get; set; }

        public IEntity? Player => PlayerRoot;

        public IEntity? PlayerCharacter => PlayerRoot?.Character;

        public IEntity? CurrentLocation => Map?.CurrentLocation;

        public double GetPlayerResource(string name) => PlayerRoot!.Resources[name]!.Amount;

        public void SetPlayerResource(string name, double amount) => PlayerRoot!.Resources[name]!.Amount = amount;

        public int CarriedStackAmount(string stackId) => PlayerRoot!.Character.Inventories.StackAmount(stackId);

        public void RemoveCarriedStack(string stackId, int amount) => PlayerRoot!.Character.Inventories.RemoveStackAmount(stackId, amount);
    }

    /// <summary>An open plane without walls unless told: every character has a straight-line agent.</summary>
    public sealed class HeadlessLocationWorld : IActivityWorld
    {
        private readonly Dictionary<CharacterModel, INavigationAgent> _agents = new(ReferenceEqualityComparer.Instance);

        public List<CharacterModel> Characters { get; } = [];

        public IEnumerable<CharacterModel> LocationCharacters => Characters;

        public bool HasLocation => Characters.Count > 0;

        public List<string> LocationEvents { get; } = [];

        public INavigationAgent? GetNavMeshAgent(CharacterModel character)
        {
            if (!_agents.TryGetValue(character, out var agent))
            {
                agent = new StraightLineNavigationAgent(() => character.Position);
                _agents[character] = agent;
            }

            return agent;
        }

        /// <summary>Whether a wall stands between any two points; every ask is counted.</summary>
        public bool Walled { get; set; }

        public int WallCasts { get; private set; }

        public bool IsWallOnTheWay(Vector3 source, Vector3 target)
        {
            WallCasts++;
            return Walled;
        }

        public void DispatchLocationEvent(string eventName) => LocationEvents.Add(eventName);
    }

    private sealed class EventIsActiveNode(Dictionary<string, object?> node) : ScriptNode(node)
    {
        private readonly string _tag = node.GetString("tag", string.Empty);

        public override double Eval(ScriptContext context) => TestMovement().GetEventsByTag(_tag).Any(mapEvent => mapEvent.IsActive) ? True : False;
    }

    private sealed class EventTriggerNode(Dictionary<string, object?> node) : ScriptNode(node)
    {
        private readonly string _event = node.GetString("event", string.Empty);
        private readonly string _tag = node.GetString("tag", string.Empty);

        public override double Eval(ScriptContext context)
        {
            if (_event.Length > 0)
            {
                TestMovement().TriggerEventByName(_event);
            }

            if (_tag.Length > 0)
            {
                TestMovement().TriggerEventByTag(_tag);
            }

            return True;
        }
    }
}
