/*
 * Plays the script as far as the wolf step, then does the kill and the start of the looting by
 * hand, logging the state at each stage. The fight alternates between walking into reach and
 * holding the attack button until the wolf is dead. The interact button is then pressed on the
 * body and watched for 60 steps, and the log goes to a text file.
 */
using Vesk.Engine.Scenes;
using static Vesk.PlayThrough.LocationHand;

namespace Vesk.PlayThrough.Tests;
#pragma warning disable CA1305
public sealed class Scratch3
{
    [Fact]
    public void Wolf()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new VeskPlay();
        new PlayScript(play.Script.Steps.TakeWhile(s => s.Name != "kill a wolf and loot it")).Run(game);
        var log = new System.Text.StringBuilder();
        var wolf = NearestAlive(game, LocationIds.Wolf);
        var body = wolf.GetComponent<Play.Characters.CharacterController>()!;
        try {
        while (!body.IsDead)
        {
            log.AppendLine($"hero hp {game.Core.Player!.Character.Stats["health"]?.Amount} wolf {body.Model.Stats["health"]?.Amount} hero at {PlayerObject().Transform.Position} wolf at {wolf.Transform.Position}");
            WalkUntilInReach(game, wolf);
            // The hold also ends when the offered enemy is no longer this wolf, so the outer loop
            // can walk back into reach and attack again.
            HoldButtonUntil(game, LocationIds.AttackButton, () => body.IsDead || !IsOf(OfferedEnemy(), wolf), "x", 9000);
        }
        } catch (Exception e) { log.AppendLine(e.ToString()); log.AppendLine(string.Join("\n", game.LogLines.TakeLast(30))); File.WriteAllText("/tmp/play-steps/wolf.txt", log.ToString()); throw; }
        log.AppendLine($"dead; canuse {body.CanUse()} tag {body.GetUseControllerTag()} inv empty {body.Model.IsInventoryEmpty()}");
        WalkUntilOffered(game, wolf);
        log.AppendLine($"offered {OfferedUse()} {OfferedUse()?.ControllerTag} canuse {OfferedUse()?.CanUse()}");
        var ic = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Play.Controls.InteractButtonView>()).First().BasePresenter as Play.Controls.InteractButtonPresenter;
        var at = UiTree.CentreOf(game.WaitForClickable(LocationIds.InteractButton, 300));
        log.AppendLine($"under {UiTree.PathOf(UiTree.Under(at)!)}");
        // The pointer goes down once and no release is queued, so the loop below observes a held
        // button, logging at steps 0, 10 and so on to 50.
        game.Backend.Queue(hand => hand.MovePointer(at, true));
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            if (i % 10 == 0) log.AppendLine($"{i} pressed {ic!.IsPressed} action {game.Core.Player!.Character.Actions.Peek().Type} popup {game.Flow.Popup!.IsAnyPopup}");
        }
        log.AppendLine(string.Join("\n", game.LogLines.TakeLast(30)));
        File.WriteAllText("/tmp/play-steps/wolf.txt", log.ToString());
    }
}
