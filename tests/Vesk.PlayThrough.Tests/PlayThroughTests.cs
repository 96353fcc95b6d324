/*
 * Runs the VeskPlay script on a headless game and checks what it records: the steps that ran, a
 * snapshot for each, and the states at quit and after the restart. Further tests compare two runs,
 * or break a button from the StepStarting event, which must be hooked before Run, and expect a
 * PlayStepFailure that names the step. Every game has its own temporary folder, declared first so
 * that it is disposed last.
 */
using Xunit.Abstractions;

namespace Vesk.PlayThrough.Tests;

/// <summary>
/// The whole game played headless through the input layer against its embedded server: a new game,
/// the forest and home again on the map, a quit and a start an hour later that keeps everything.
/// </summary>
public sealed class PlayThroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheGamePlaysThroughAndKeepsEverythingOverAnHourAway()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new VeskPlay();
        play.Run(game);

        output.WriteLine("Pending (skipped or played by a stand-in): " + string.Join("; ", play.Script.Steps.Where(s => s.IsPending || s.StandInFor != null)));
        Assert.Equal(play.Script.Steps.Where(s => !s.IsPending).Select(s => s.Name), play.Script.Ran);
        // The comparison above would also hold if these two steps were marked pending, so they are
        // required by name.
        Assert.Contains("enter the forest", play.Script.Ran);
        Assert.Contains("nothing was lost", play.Script.Ran);

        // The trip cost energy; the hour away gave it back.
        var atQuit = play.AtQuit!;
        var later = play.AfterRestart!;
        Assert.Equal("battle", later.Scene);
        // The hero must wake at the point recorded on entering home; Single needs that step to
        // appear once in the record.
        Assert.Equal(play.Record.Single(r => r.Step == "enter home").Snapshot.PointId, later.PointId);
        Assert.True(atQuit.Resources["energy"] < 100, $"the trips cost no energy: {atQuit}");
        Assert.True(later.Resources["energy"] > atQuit.Resources["energy"], $"an hour away gave no energy back: {atQuit} then {later}");
        Assert.Equal(atQuit.Carried, later.Carried);
        Assert.Equal(atQuit.Equipped, later.Equipped);
    }

    [Fact]
    public void TheSameScriptAndSeedPlayTheSameWay()
    {
        string Play()
        {
            using var folder = new TestSupport.TempFolder();
            using var game = new PlayGame(folder.Path);
            var play = new VeskPlay();
            play.Run(game);
            // One line per step, so two runs that part midway and end alike still differ. Anything
            // in a snapshot that changes between runs, such as a temporary path, would break this
            // test.
            return string.Join("\n", play.Record.Select(r => $"{r.Step}: {r.Snapshot}"));
        }

        var first = Play();
        var second = Play();
        output.WriteLine(first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void AClickThatDoesNothingFailsItsStepByName()
    {
        using var folder = new TestSupport.TempFolder();
        // The budget bounds how long the step with the dead button waits before it fails.
        using var game = new PlayGame(folder.Path, new PlayOptions { DefaultStepBudget = 600 });
        var play = new VeskPlay();
        play.Script.StepStarting += step =>
        {
            // Steps can start while the game is not running, and the backend is touched only when
            // it is.
            if (game.IsRunning)
            {
                // Set again at each step, so the button is dead during this one step and works in
                // those before it.
                game.Backend.DeadButton = step == "travel to the forest";
            }
        };

        var failure = Assert.Throws<PlayStepFailure>(() => play.Run(game));

        output.WriteLine(failure.Message);
        Assert.Equal("travel to the forest", failure.Step);
        Assert.StartsWith("The play failed at step 'travel to the forest': ", failure.Message, StringComparison.Ordinal);
        Assert.Contains("MapCanvas", failure.UiTree, StringComparison.Ordinal);
        // The number is the step's place in the script, so adding or removing a step before it
        // changes the expected text.
        Assert.Contains("Play: step 4 'travel to the forest'", failure.LogTail, StringComparison.Ordinal);
        Assert.DoesNotContain("enter the forest", play.Script.Ran);
    }

    [Fact]
    public void AnInteractButtonThatDoesNothingFailsGatheringByName()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path, new PlayOptions { DefaultStepBudget = 600, LocationStepBudget = 300 });
        var play = new VeskPlay();
        play.Script.StepStarting += step =>
        {
            // The button still shows what it would do, and takes the pointer; its press goes nowhere.
            if (step == "gather wood")
            {
                foreach (var view in Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Play.Controls.InteractButtonView>()))
                {
                    view.Enabled = false;
                }
            }
        };

        var failure = Assert.Throws<PlayStepFailure>(() => play.Run(game));

        output.WriteLine(failure.Message);
        Assert.Equal("gather wood", failure.Step);
        Assert.Contains("the tree felled or enough wood in the bags", failure.Reason, StringComparison.Ordinal);
        // Only the view component is disabled, so the button's object must still appear in the
        // tree of the failure.
        Assert.Contains("InteractButton", failure.UiTree, StringComparison.Ordinal);
        Assert.DoesNotContain("open a chest and loot it", play.Script.Ran);
    }

    [Fact]
    public void APendingStepIsSkippedWithItsReasonAndAFailingOneNamesItself()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        // A third argument marks a step as pending and gives the reason. The first body throws an
        // exception of another type, so running it by mistake would not go unnoticed.
        var script = new PlayScript(
        [
            new("not there yet", _ => throw new InvalidOperationException("must not run"), "the feature has not landed"),
            new("a step that breaks", _ => throw new PlayException("the button is gone")),
            new("never reached", _ => { }),
        ]);

        var failure = Assert.Throws<PlayStepFailure>(() => script.Run(game));

        Assert.Equal(["not there yet"], script.Skipped);
        // The step that broke does not count as run, and the one after it was not reached.
        Assert.Empty(script.Ran);
        Assert.Equal("a step that breaks", failure.Step);
        Assert.Equal("the button is gone", failure.Reason);
        Assert.Contains("skipped, pending: the feature has not landed", game.LogTail(10), StringComparison.Ordinal);
        // Names must be unique within a script, since steps are looked up and reported by name.
        Assert.Throws<ArgumentException>(() => new PlayScript([new("twice", _ => { }), new("twice", _ => { })]));
    }
}
