/*
 * Steers the hero along the world's Z axis for 900 steps with the on-screen stick and logs every
 * thirtieth step to a text file. The script's first two steps run beforehand to reach the place
 * where the walk starts.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.PlayThrough.Tests;
#pragma warning disable CA1305
public sealed class Scratch2
{
    [Fact]
    public void Walk()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new VeskPlay();
        new PlayScript(play.Script.Steps.Take(2)).Run(game);
        var log = new System.Text.StringBuilder();
        var battle = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Vesk.Play.Stage.BattleController>()).First();
        log.AppendLine($"borders {battle.Borders}");
        var centre = LocationHand.StickCentre(game);
        game.Backend.Queue(hand => hand.MovePointer(centre, true));
        for (var i = 0; i < 900; i++)
        {
            var p = LocationHand.PlayerObject().Transform.Position;
            var goal = p + new Vector3(0, 0, 10);
            // The stick takes screen directions, so the world heading is projected: a point ten
            // units ahead minus the hero's own gives the direction, scaled to a push of length 80.
            // It is recomputed each step because both points move with the hero.
            var direction = game.ScreenPointOf(goal) - game.ScreenPointOf(p);
            var push = Vector2.Normalize(direction) * 80;
            game.Backend.Queue(hand => hand.MovePointer(centre + push, true));
            game.Step();
            if (i % 30 == 0) log.AppendLine($"{i} {p} push {push} action {game.Core.Player!.Character.Actions.Peek().Type} scene {game.ShownScene}");
        }
        File.WriteAllText("/tmp/play-steps/walk.txt", log.ToString());
    }
}
