using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Characters;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough;

/// <summary>A creature behind one of the HUD's solid pieces: the piece lets it show, and comes back once it has gone.</summary>
public static class SeeThroughPlay
{
    public const string BagButton = "MainUI/Inventory";

    /// <summary>What the bag button showed: its opacity with nothing behind it, with the wolf behind it, and once it had gone.</summary>
    public sealed record Faded(float Before, float Behind, float After);

    /// <summary>
    /// Sets the nearest wolf down where the bag button shows on the ground, waits a moment, and then
    /// sets it down beyond the hero (up the screen, away from every button) and waits again; at last it
    /// goes back where it stood.
    /// </summary>
    public static Faded WolfBehindTheBagButton(PlayGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var wolf = NearestAlive(game, LocationIds.Wolf).GetComponent<CharacterController>() ?? throw new PlayException("The wolf has no body");
        var bag = game.WaitForElement(BagButton, 300);
        var before = CanvasGroup.AlphaOf(bag);
        var stood = wolf.CharacterContainer.Transfrom.Position;
        SetDown(wolf, GroundUnder(UiTree.CentreOf(bag)));
        Wait(game, 0.5f);
        var behind = CanvasGroup.AlphaOf(bag);

        var hero = PlayerObject().Transform.Position;
        var away = Vector3.Normalize(new Vector3(MathF.Sin(MathF.PI / 4), 0, MathF.Cos(MathF.PI / 4)));
        SetDown(wolf, hero + (away * 6));
        Wait(game, 0.5f);
        var after = CanvasGroup.AlphaOf(bag);
        SetDown(wolf, stood);
        game.Step();
        return new Faded(before, behind, after);
    }

    /// <summary>Puts a creature straight down at a place on the location's walkable ground, as a spawn does.</summary>
    public static void SetDown(CharacterController creature, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(creature);
        if (creature.CharacterContainer.Agent is not { } agent || !agent.Warp(world))
        {
            throw new PlayException($"The {creature.SceneObject.Name} cannot stand at {world}");
        }
    }

    /// <summary>The ground point a screen point shows, through the camera the player sees.</summary>
    public static Vector3 GroundUnder(Vector2 screen)
    {
        var camera = PlayGame.ShownCamera() ?? throw new PlayException("No camera shows the world");
        var ray = camera.ScreenPointToRay(screen);
        if (ray.Direction.Y >= 0)
        {
            throw new PlayException($"The screen point {screen} shows no ground");
        }

        return ray.Origin + (ray.Direction * (-ray.Origin.Y / ray.Direction.Y));
    }

    private static void Wait(PlayGame game, float seconds)
    {
        for (var t = 0f; t < seconds; t += game.Options.Step)
        {
            game.Step();
        }
    }
}
