using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Tests.Content.Fakes;

/// <summary>
/// A game state for content tests: resources and carried stacks per entity id, a clock, and the
/// three entities scripts can name. Resources a test did not create fail like missing ones.
/// </summary>
public sealed class FakeGameState : IContentGameState
{
    public FakeEntity PlayerRoot { get; } = new("0");

    public FakeEntity Hero { get; } = new("hero", "player");

    public FakeEntity Camp { get; } = new("camp");

    public Dictionary<(string Entity, string Name), double> Resources { get; } = new();

    public Dictionary<(string Entity, string Stack), int> Stacks { get; } = new();

    public double Now { get; set; } = 1_800_000_000;

    /// <summary>How often a script handed out the letters whose condition holds.</summary>
    public int TaskGives { get; set; }

    public IEntity? Player => PlayerRoot;

    public IEntity? PlayerCharacter => Hero;

    public IEntity? CurrentLocation => Camp;

    public double GetResource(IEntity entity, string name) =>
        Resources.TryGetValue((entity.Id, name), out var amount) ? amount : throw new InvalidOperationException($"No resource '{name}' on {entity.Id}");

    public void SetResource(IEntity entity, string name, double amount)
    {
        GetResource(entity, name);
        Resources[(entity.Id, name)] = amount;
    }

    public void GiveResources(IEntity entity, params (string Name, double Amount)[] resources)
    {
        foreach (var (name, amount) in resources)
        {
            Resources[(entity.Id, name)] = amount;
        }
    }

    public int StackAmount(IEntity entity, string stack) => Stacks.TryGetValue((entity.Id, stack), out var amount) ? amount : 0;

    public void AddStack(IEntity entity, string stack, int amount) => Stacks[(entity.Id, stack)] = StackAmount(entity, stack) + amount;

    public double GetPlayerResource(string name) => GetResource(PlayerRoot, name);

    public void SetPlayerResource(string name, double amount) => SetResource(PlayerRoot, name, amount);

    public int CarriedStackAmount(string stackId) => StackAmount(Hero, stackId);

    public void RemoveCarriedStack(string stackId, int amount) => AddStack(Hero, stackId, -amount);
}
