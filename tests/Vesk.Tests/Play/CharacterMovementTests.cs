/*
 * Checks that walking moves the navigation agent, the model and the scene body together. The
 * constructor lays a navigation surface before any test shows the hero, since the agent needs one
 * to stand on. Tests then queue a stick or path activity on the model and alternate the
 * controller's Tick with the activity's Update until the time is up or the path is done.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Models.Activities;
using Vesk.Play.Controls;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class CharacterMovementTests : PlayWorld
{
    private readonly NavigationSurface _surface;

    public CharacterMovementTests()
    {
        _surface = new SceneObject("ground").AddComponent<NavigationSurface>();
        _surface.Build(-20, -20, 40, 40);
    }

    [Fact]
    public void A_stick_move_walks_the_agent_and_the_model_follows_it()
    {
        var hero = Show(Hero);
        Assert.True(hero.CharacterContainer.Agent!.IsOnNavMesh);
        Move(new Vector3(1, 0, 0), seconds: 1);

        Assert.InRange(Hero.Position.X, 3, 5);
        Assert.Equal(Hero.Position.X, hero.CharacterContainer.Transfrom.Position.X, 3);
        // The walk also turns the model: a bearing along +x is 90 degrees about Y.
        Assert.Equal(90, Hero.Rotation.Y, 3);
        Assert.Same(hero.CharacterContainer.Agent, Battle.GetNavMeshAgent(Hero));
    }

    [Fact]
    public void A_stick_move_stops_at_what_the_surface_has_carved_out()
    {
        var hero = Show(Hero);
        // Carved after the hero has been placed, so the walk has to respect the grid as it is now.
        _surface.Grid!.CarveBox(new Vector3(2, 0, 0), new Vector2(0.5f, 5), 0);
        Move(new Vector3(1, 0, 0), seconds: 2);

        Assert.InRange(Hero.Position.X, 0.5f, 1.6f);
        Assert.Equal(Hero.Position.X, hero.CharacterContainer.Transfrom.Position.X, 3);
    }

    [Fact]
    public void A_path_walk_carries_the_object_with_the_model()
    {
        var hero = Show(Hero);
        var path = hero.CharacterContainer.Agent!.CalculatePath(new Vector3(0, 0, 6))!;
        Queue(Hero, new MovePathAction(Hero, path.Skip(1).ToList()));
        // The limit of 120 steps makes a stuck walk fail at the position checks and not hang the
        // test.
        for (var i = 0; i < 120 && !Hero.Actions.IsEmpty; i++)
        {
            Hero.Actions.Peek().Update(Step);
            hero.Tick(Step);
        }

        Assert.Equal(6, Hero.Position.Z, 1);
        Assert.Equal(6, hero.CharacterContainer.Transfrom.Position.Z, 1);
    }

    /// <summary>
    /// Holds the stick for a while. Each MoveAction is short, so a new one is queued whenever the
    /// last has run out. The hero must have been shown already, or the lookup in Characters throws.
    /// </summary>
    private void Move(Vector3 direction, float seconds)
    {
        var hero = Battle.Characters[Hero];
        for (var t = 0f; t < seconds; t += Step)
        {
            if (Hero.Actions.IsEmpty)
            {
                Queue(Hero, new MoveAction(Hero, direction, DpadController.Bearing(direction), 1, 0.1f));
            }

            hero.Tick(Step);
            Hero.Actions.Peek().Update(Step);
        }
    }
}
