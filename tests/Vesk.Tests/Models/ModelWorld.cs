using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;
using Vesk.Tests.Fixtures;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Models;

/// <summary>
/// The shared set-up of the model tests: a frame loop, a game clock the test moves, the real factory
/// registry and a references registry loaded from the shipped tree with the model sections taken
/// from a small fixture, and a game state whose player holds experience and coins.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class ModelWorld : ShippedGameWorld
{
    protected ModelWorld(bool shippedContent = false)
        : this(new ModelGameState(), shippedContent)
    {
    }

    private ModelWorld(ModelGameState state, bool shippedContent)
        : base(state, editContent: shippedContent ? null : UseFixture)
    {
        State = state;
        State.CreatePlayerRoot();
    }

    protected ModelGameState State { get; }

    protected void Frame() => Loop.Update();

    /// <summary>A character made from an avatar and attached to a fresh save root under "hero".</summary>
    protected CharacterModel NewCharacter(string avatar = "player", Dictionary<string, object?>? root = null)
    {
        var description = Refs.Avatars.Get<Vesk.Models.Characters.AvatarDescription>(avatar)!;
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

    /// <summary>The amounts of every cell in walk order, 0 for an empty cell.</summary>
    protected static int[] Amounts(IInventorySet set) => set.AllCells().Select(cell => cell.Stack?.GetAmount() ?? 0).ToArray();

    /// <summary>The ids of every cell in walk order, "" for an empty cell.</summary>
    protected static string[] Ids(IInventorySet set) => set.AllCells().Select(cell => cell.Stack?.Id ?? string.Empty).ToArray();

    /// <summary>The fixture's sections stand in place of the shipped ones.</summary>
    private static void UseFixture(Dictionary<string, object?> tree)
    {
        foreach (var (section, value) in ReadFixture("Models", "ModelFixture.json"))
        {
            tree[section] = value;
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

        public double GetPlayerResource(string name) => Resources![name]!.Amount;

        public void SetPlayerResource(string name, double amount) => Resources![name]!.Amount = amount;

        public int CarriedStackAmount(string stackId) => Character!.Inventories.StackAmount(stackId);

        public void RemoveCarriedStack(string stackId, int amount) => Character!.Inventories.RemoveStackAmount(stackId, amount);
    }
}
