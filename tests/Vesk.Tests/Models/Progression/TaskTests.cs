/*
 * Follows letters through their states: inactive, available, active, completed and rewarded. Give
 * offers letters, Activate takes them up, Advance counts progress by code and datum, and
 * TakeReward pays and offers the next. The same steps are driven through the models and, with
 * Eval, through script keywords that act on the current player. The remaining tests cover the
 * debug keyword and what loading does with saved letters.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;
using Task = Vesk.Models.Progression.Task;
using TaskStatus = Vesk.Models.Progression.TaskStatus;
using Vesk.Documents;

namespace Vesk.Tests.Models.Progression;

public sealed class TaskTests : GameWorld
{
    [Fact]
    public void A_letter_moves_forward_only_and_counts_progress_of_its_code_and_datum()
    {
        var task = Tasks["first_wood"];
        Assert.Equal(TaskStatus.Inactive, task.Status);
        // Advancing a letter that has not been offered is ignored without an error.
        task.Advance(1);
        Assert.Equal(0, task.Amount);

        // The clock moves before Give, so TsCreated shows when the letter was offered and not when
        // the player was made.
        Clock.SyncTime(Start + 50);
        Player.Tasks.Give();
        Assert.Equal((TaskStatus.Available, Start + 50), (task.Status, task.TsCreated));

        // An offered letter that was not taken up yet counts nothing.
        Player.Tasks.Advance("gather", "tree", 1);
        Assert.Equal(0, task.Amount);
        Player.Tasks.Activate();

        // Code and datum must both match exactly: "rock" is another datum, and "Tree" differs in
        // case.
        Player.Tasks.Advance("gather", "rock", 1);
        Player.Tasks.Advance("gather", "Tree", 1);
        Assert.Equal(0, task.Amount);
        Player.Tasks.Advance("gather", "tree", 1);
        Assert.Equal((TaskStatus.Active, 1), (task.Status, task.Amount));
        Player.Tasks.Advance("gather", "tree", 4);
        // Progress stops at the goal: 1 + 4 would be 5, but the amount is held at 2 and the letter
        // completes.
        Assert.Equal((TaskStatus.Completed, 2), (task.Status, task.Amount));
        Player.Tasks.Advance("gather", "tree", 4);
        Assert.Equal(2, task.Amount);
        // Taking up a completed letter again must not send it back to active.
        task.Activate();
        Assert.Equal(TaskStatus.Completed, task.Status);
    }

    /// <summary>
    /// Rounding down would turn -1.5 into -2; truncation gives -1, which also shows that progress
    /// may go below zero.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-1.5, -1)]
    [InlineData(0.99, 0)]
    public void Script_progress_is_truncated_towards_zero(double amount, int expected)
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        // With two dollar signs, only double braces interpolate, so the single ones stay part of
        // the JSON. The invariant culture keeps the decimal point, as a comma would break the
        // number.
        Eval($$"""{"type": "task.advance", "code": "gather", "data": "tree", "amount": {{amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        Assert.Equal(expected, Tasks["first_wood"].Amount);
    }

    [Fact]
    public void A_task_advanced_by_a_script_pays_its_reward_once_and_offers_the_next()
    {
        Assert.Equal(1, Eval("""{"type": "task.give"}"""));
        Assert.Equal(1, Eval("""{"type": "task.activate", "task": "first_wood"}"""));
        // The keyword returns the status as a number: 2 for an active letter here, and 3 once it
        // is completed below.
        Assert.Equal(2, Eval("""{"type": "task.status", "task": "first_wood"}"""));
        Eval("""{"type": "task.advance", "code": "gather", "data": "tree", "amount": 2}""");
        Assert.Equal(3, Eval("""{"type": "task.status", "task": "first_wood"}"""));

        // Taken before the reward, so the test checks what is added and not what the player had.
        var points = Player.Resources["research_points"]!.Amount;
        var experience = Player.XpResource.Amount;
        Tasks["first_wood"].TakeReward();
        // The second call must do nothing; paid twice, the reward would add 10 points and 40
        // experience instead of 5 and 20.
        Tasks["first_wood"].TakeReward();
        Assert.Equal(TaskStatus.Rewarded, Tasks["first_wood"].Status);
        Assert.Equal(points + 5, Player.Resources["research_points"]!.Amount);
        Assert.Equal(experience + 20, Player.XpResource.Amount);
        // The next letter is offered by taking the reward, with no further "task.give".
        Assert.Equal(TaskStatus.Available, Tasks["stone_work"].Status);
    }

    [Fact]
    public void A_letter_without_a_condition_is_never_offered_and_an_unknown_one_fails_loudly()
    {
        // An empty record falls back to a condition that is false and a reward that evaluates to
        // 0.
        var bare = new TaskDescription("bare", new Dictionary<string, object?>());
        Assert.False(bare.Condition.IsTrue(GameStateAccess.DefaultContext()));
        Assert.Equal(0, bare.Reward.Eval(GameStateAccess.DefaultContext()));
        // Building the script succeeds; the unknown letter is only noticed when the script runs,
        // which throws and logs a warning.
        var script = ContentScript("""{"type": "task.status", "task": "no_such_letter"}""");
        Assert.Throws<KeyNotFoundException>(() => script.Eval(GameStateAccess.DefaultContext()));
        Assert.Contains("Failed to locate key 'no_such_letter'", Warnings);
    }

    [Fact]
    public void The_debug_fulfilment_completes_and_rewards_the_active_letters_and_takes_up_the_next()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        Eval("""{"type": "debug.task.fulfill"}""");
        Assert.Equal(TaskStatus.Rewarded, Tasks["first_wood"].Status);
        // Taking a reward by hand leaves the next letter only available; the debug keyword also
        // takes up the ones that follow.
        Assert.Equal(TaskStatus.Active, Tasks["stone_work"].Status);
        Assert.Equal(TaskStatus.Active, Tasks["wall_breaker"].Status);
    }

    [Fact]
    public void The_debug_fulfilment_does_nothing_where_cheats_are_off()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        // The switch is static and outlives this test, so the finally block turns it back on even
        // when the assertion fails.
        DebugKeywords.Enabled = false;
        try
        {
            Assert.Equal(0, Eval("""{"type": "debug.task.fulfill"}"""));
        }
        finally
        {
            DebugKeywords.Enabled = true;
        }

        Assert.Equal(TaskStatus.Active, Tasks["first_wood"].Status);
        Assert.Contains(Warnings, warning => warning.Contains("debug.task.fulfill", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_letters_come_back_and_letters_the_data_no_longer_has_are_dropped()
    {
        Player.Tasks.Give();
        Player.Tasks.Activate();
        Player.Tasks.Advance("gather", "tree", 1);
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["tasks"]!;
        // Put straight into the save tree, because the models offer no way to create a letter that
        // has no description.
        saved["retired_letter"] = new Dictionary<string, object?> { ["status"] = 2 };

        var copy = Copy(SaveRoot);
        var loaded = NewPlayer(copy);
        var task = loaded.Tasks["first_wood"]!;
        Assert.Equal((TaskStatus.Active, 1), (task.Status, task.Amount));
        // Looks in the copy, since that is the tree the loaded player was attached to; SaveRoot
        // still holds the extra record.
        var tasks = (Dictionary<string, object?>)((Dictionary<string, object?>)copy["player"]!)["tasks"]!;
        Assert.False(tasks.ContainsKey("retired_letter"));
    }

    /// <summary>
    /// Built anew from the current Player on each access, so after NewPlayer it shows the loaded
    /// player's letters.
    /// </summary>
    private Dictionary<string, Task> Tasks => Player.Tasks.Tasks.ToDictionary(task => task.Id);

    private static ScriptNode ContentScript(string json) => ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), ScriptNode.False);

    private static double Eval(string json) => ContentScript(json).Eval(GameStateAccess.DefaultContext());

    /// <summary>
    /// Writing and reading back gives a tree that shares no dictionaries with the first, and takes
    /// the data through the save format on the way.
    /// </summary>
    private static Dictionary<string, object?> Copy(Dictionary<string, object?> root) =>
        (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;
}
