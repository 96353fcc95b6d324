/*
 * Plays the script up to the wolf step and records, as each step ends, a snapshot of the game, the
 * frame count, the time and the hero's position in a text file.
 */
using Vesk.Engine.Scenes;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough.Tests;
#pragma warning disable CA1305
public sealed class Scratch4
{
    private static string Once(int n)
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new VeskPlay();
        var log = new System.Text.StringBuilder();
        var script = new PlayScript(play.Script.Steps.TakeWhile(s => s.Name != "kill a wolf and loot it"));
        // Subscribed before Run so that the first step is logged too. The hero is looked up only
        // while the battle scene shows; elsewhere a dash stands for his position.
        script.StepEnded += step => { var pos = game.ShownScene == "battle" ? PlayerObject().Transform.Position.ToString() : "-"; log.AppendLine($"{PlaySnapshot.Take(game)}"); log.AppendLine($"{step}: frame {game.Backend.FrameCount} time {Engine.Core.Time.TimeSinceStartup:0.000} hero {pos}"); };
        script.Run(game);
        return log.ToString();
    }

    [Fact]
    public void Twice()
    {
        File.WriteAllText("/tmp/play-steps/twice.txt", Once(1));
    }
}
