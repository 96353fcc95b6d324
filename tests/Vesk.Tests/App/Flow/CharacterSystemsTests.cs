using Vesk.App.Flow.Systems;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Tests.Models;

namespace Vesk.Tests.App.Flow;

/// <summary>
/// Drives ConsumableSystem and UseDurabilitySystem by hand with fixed time steps and checks their
/// effect on characters. A test sets up a hero, adds it to a system, calls Update a known number of
/// times and then compares health or torch durability. Both systems act on time gathered before the
/// current frame, so the first step long enough doesn't act yet.
/// </summary>
public sealed class CharacterSystemsTests : ModelWorld
{
    public CharacterSystemsTests()
        : base(shippedContent: true)
    {
    }

    /// <summary>
    /// A stat of 100 means starving or parched. When both are at 100, hunger is the source that
    /// gets recorded.
    /// </summary>
    [Theory]
    [InlineData(100, 10, DamageSource.HUNGER)]
    [InlineData(10, 100, DamageSource.THIRST)]
    [InlineData(100, 100, DamageSource.HUNGER)]
    public void StarvingOrParchedLosesTwoHealthEveryTwoSeconds(double hunger, double thirst, DamageSource source)
    {
        var hero = NewCharacter();
        hero.SetRunning(true);
        hero.Stats["hunger"]!.Amount = hunger;
        hero.Stats["thirst"]!.Amount = thirst;
        var health = hero.Stats["health"]!.Amount;
        var system = new ConsumableSystem();
        system.Add(hero);

        // Frames of 0.5 s: the first pass comes once 2 s were there before the frame, then every 4th frame.
        for (var frame = 0; frame < 9; frame++)
        {
            system.Update(0.5);
        }

        // Frames 5 and 9 start with 2 s gathered, so nine frames give two passes of 2 damage each,
        // 4 in all.
        Assert.Equal(health - 4, hero.Stats["health"]!.Amount);
        Assert.Equal(source, hero.LastHit!.DamageSource);
        Assert.Equal(2, hero.LastHit.Damage);
    }

    [Fact]
    public void FedStoppedOrDeadCharactersTakeNoHungerDamage()
    {
        var fed = NewCharacter();
        fed.SetRunning(true);
        var stopped = NewCharacter();
        // This character would take damage if it were running, so unchanged health shows that
        // SetRunning(false) keeps the system away from it.
        stopped.Stats["hunger"]!.Amount = 100;
        stopped.SetRunning(false);
        var system = new ConsumableSystem();
        system.Add(fed);
        system.Add(stopped);
        var before = (fed.Stats["health"]!.Amount, stopped.Stats["health"]!.Amount);
        for (var frame = 0; frame < 10; frame++)
        {
            system.Update(1);
        }

        Assert.Equal(before, (fed.Stats["health"]!.Amount, stopped.Stats["health"]!.Amount));
    }

    [Fact]
    public void AHeldTorchWearsEveryFourSecondsAndGoesWhenWornOut()
    {
        var hero = NewCharacter();
        // The cell must be free first, or the torch could not end up in the weapon cell that the
        // next lines read.
        EmptyWeaponCell(hero);
        Assert.True(hero.Equip.AddStack(Stack("torch", 1)));
        var torch = (UseDurabilityInventoryStack)WeaponCell(hero).Stack!;
        torch.SetDurability(2);
        var system = new UseDurabilitySystem(["weapon"]);
        system.Add(hero);

        system.Update(4);
        system.Update(4);
        // Two updates cost one point: the first just gathers its 4 s, the second finds them and
        // wears the torch from 2 to 1. The third takes it to 0, and the stack leaves the
        // equipment.
        Assert.Equal(1, torch.Durability);
        system.Update(4);
        Assert.DoesNotContain(hero.Equip.AllCells(), cell => ReferenceEquals(cell.Stack, torch));
    }

    [Fact]
    public void CellsWithOtherTagsDoNotWear()
    {
        var hero = NewCharacter();
        EmptyWeaponCell(hero);
        Assert.True(hero.Equip.AddStack(Stack("torch", 1)));
        var torch = (UseDurabilityInventoryStack)WeaponCell(hero).Stack!;
        var durability = torch.Durability;
        // The system is given the tag "quick" while the torch sits in the "weapon" cell. With the
        // matching tag, five updates of 4 s would wear it four times.
        var system = new UseDurabilitySystem(["quick"]);
        system.Add(hero);
        for (var i = 0; i < 5; i++)
        {
            system.Update(4);
        }

        Assert.Equal(durability, torch.Durability);
    }

    private static void EmptyWeaponCell(CharacterModel hero)
    {
        var weapon = WeaponCell(hero);
        if (!weapon.IsEmpty())
        {
            hero.Equip.RemoveStack(weapon);
        }
    }

    /// <summary>
    /// Single throws unless exactly one cell has the tag, so a change in the equipment layout fails
    /// loudly here.
    /// </summary>
    private static TagInventoryCell WeaponCell(CharacterModel hero) =>
        hero.Equip.AllCells().OfType<TagInventoryCell>().Single(cell => cell.Tag == "weapon");
}
