using System.Numerics;
using Vesk.Content.Factories;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.World.Behaviours;

namespace Vesk.Tests.World;

/// <summary>
/// A whole trip played headless on the shipped content: a new game walks from home to the old forest
/// (saved and reloaded on the way), enters it, and the wolf living there spots the player, runs up,
/// bites, and runs away once it is badly hurt.
/// </summary>
public class ForestSimulationTests : WorldTestWorld
{
    private const double Frame = 0.05;

    private readonly BehaviourSystem _behaviours = new();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Advance(Frame);
            _behaviours.Update(Frame);
            foreach (var character in Scene.Characters.ToList())
            {
                character.Actions.Peek().Update(Frame);
            }

            Tick();
        }
    }

    private void WalkToTheForest()
    {
        NewGame();
        Map.SetCurrentLocation(null);
        Movement.MoveToPoint(Point("forest"));
        Advance(30);
        Tick();
        var covered = Movement.Position;
        Load(Save());
        Assert.True(Movement.IsMoving);
        Assert.Equal(covered, Movement.Position, 3);

        while (Movement.IsMoving)
        {
            Advance(1);
            Tick();
        }

        Assert.Equal("forest", Movement.CurrMapPointDescription.Id);
    }

    private CharacterModel EnterTheForest()
    {
        var forest = Map.Locations.GetLocation("forest");
        Map.SetCurrentLocation(forest);
        forest.SetRunning(true);
        Assert.True(Movement.IsInsideLocation);

        var wolf = forest.Characters.Single(character => character.Avatar!.Id == "wolf");
        Assert.Equal(2, forest.Characters.Count(character => character.Avatar!.Id == "deer"));
        wolf.SetPosition(Vector3.Zero, false);
        wolf.SetRotation(Vector3.Zero);
        Player.Character.SetPosition(new Vector3(0, 0, 10), false);
        Scene.Characters.Add(Player.Character);
        Scene.Characters.Add(wolf);
        _behaviours.Add(wolf);
        return wolf;
    }

    [Fact]
    public void The_wolf_of_the_forest_hunts_the_player_and_flees_when_badly_hurt()
    {
        WalkToTheForest();
        var wolf = EnterTheForest();
        var health = Player.Character.Stats["health"]!;
        var full = health.Amount;

        // Behaviours think ten times a second, so a few frames pass before it notices.
        Step(5);
        Assert.Equal("chase", wolf.Behaviour.CurrentStateName);

        // It closes in and bites.
        Step(200);
        Assert.True(Vector3.Distance(wolf.Position, Player.Character.Position) <= wolf.Weapon!.AttackRange);
        Assert.True(health.Amount < full, "the wolf never bit");
        Assert.Equal(DamageSource.MOB, Player.Character.LastHit!.DamageSource);

        // The player strikes back at a wolf already worn down; the blow sends it running.
        wolf.Actions.Clear();
        wolf.Stats["health"]!.Amount = 14;
        Player.Character.SetPosition(wolf.Position + new Vector3(0, 0, 1), false);
        var punch = FactoryManager.Factory.Build<IWeaponAttackActivity>(
            "simple", Player.Character, Player, Map.CurrentLocation, wolf, Player.Character.Weapon!.AttackActionDescription);
        punch.Init();
        Player.Character.Actions.Add(punch);
        Step(20);
        Assert.True(wolf.Stats["health"]!.Amount < 12);
        Assert.Equal("flee", wolf.Behaviour.CurrentStateName);

        var before = Vector3.Distance(wolf.Position, Player.Character.Position);
        Step(60);
        Assert.True(Vector3.Distance(wolf.Position, Player.Character.Position) > before + 2, "the wolf did not run away");
        Assert.Equal("flee", wolf.Behaviour.CurrentStateName);
    }

    [Fact]
    public void A_deer_bolts_when_the_player_comes_close_and_settles_once_far_enough()
    {
        NewGame();
        Map.SetCurrentLocation(null);
        var forest = Map.Locations.GetLocation("forest");
        Map.SetCurrentLocation(forest);
        var deer = forest.Characters.First(character => character.Avatar!.Id == "deer");
        deer.SetPosition(Vector3.Zero, false);
        Player.Character.SetPosition(new Vector3(0, 0, 20), false);
        Scene.Characters.Add(Player.Character);
        Scene.Characters.Add(deer);
        _behaviours.Add(deer);

        Step(10);
        Assert.Equal("graze", deer.Behaviour.CurrentStateName);

        Player.Character.SetPosition(new Vector3(0, 0, 6), false);
        Step(5);
        Assert.Equal("flee", deer.Behaviour.CurrentStateName);

        // It runs along one line away from where it first saw the player, until it is out of reach.
        Step(200);
        Assert.True(deer.Position.Z < -5, "the deer did not run away");
        Assert.Equal("graze", deer.Behaviour.CurrentStateName);
        Assert.True(Vector3.Distance(deer.Position, Player.Character.Position) >= 16);
    }
}
