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
        Assert.Equal(TaskStatus.Inactive, task.status);
        task.Advance(1);
        Assert.Equal(0, task.amount);

        Clock.SyncTime(Start + 50);
        Player.tasks.Give();
        Assert.Equal((TaskStatus.Available, Start + 50), (task.status, task.tsCreated));

        // An offered letter that was not taken up yet counts nothing.
        Player.tasks.Advance("gather", "tree", 1);
        Assert.Equal(0, task.amount);
        Player.tasks.Activate();

        Player.tasks.Advance("gather", "rock", 1);
        Player.tasks.Advance("gather", "Tree", 1);
        Assert.Equal(0, task.amount);
        Player.tasks.Advance("gather", "tree", 1);
        Assert.Equal((TaskStatus.Active, 1), (task.status, task.amount));
        Player.tasks.Advance("gather", "tree", 4);
        Assert.Equal((TaskStatus.Completed, 2), (task.status, task.amount));
        Player.tasks.Advance("gather", "tree", 4);
        Assert.Equal(2, task.amount);
        task.Activate();
        Assert.Equal(TaskStatus.Completed, task.status);
    }

    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-1.5, -1)]
    [InlineData(0.99, 0)]
    public void Script_progress_is_truncated_towards_zero(double amount, int expected)
    {
        Player.tasks.Give();
        Player.tasks.Activate();
        Eval($$"""{"type": "task.advance", "code": "gather", "data": "tree", "amount": {{amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        Assert.Equal(expected, Tasks["first_wood"].amount);
    }

    [Fact]
    public void A_task_advanced_by_a_script_pays_its_reward_once_and_offers_the_next()
    {
        Assert.Equal(1, Eval("""{"type": "task.give"}"""));
        Assert.Equal(1, Eval("""{"type": "task.activate", "task": "first_wood"}"""));
        Assert.Equal(2, Eval("""{"type": "task.status", "task": "first_wood"}"""));
        Eval("""{"type": "task.advance", "code": "gather", "data": "tree", "amount": 2}""");
        Assert.Equal(3, Eval("""{"type": "task.status", "task": "first_wood"}"""));

        var points = Player.Resources["research_points"]!.amount;
        var experience = Player.xpResource.amount;
        Tasks["first_wood"].TakeReward();
        Tasks["first_wood"].TakeReward();
        Assert.Equal(TaskStatus.Rewarded, Tasks["first_wood"].status);
        Assert.Equal(points + 5, Player.Resources["research_points"]!.amount);
        Assert.Equal(experience + 20, Player.xpResource.amount);
        Assert.Equal(TaskStatus.Available, Tasks["stone_work"].status);
    }

    [Fact]
    public void A_letter_without_a_condition_is_never_offered_and_an_unknown_one_fails_loudly()
    {
        var bare = new TaskDescription("bare", new Dictionary<string, object?>());
        Assert.False(bare.condition.IsTrue(GameStateAccess.DefaultContext()));
        Assert.Equal(0, bare.reward.Eval(GameStateAccess.DefaultContext()));
        var script = ContentScript("""{"type": "task.status", "task": "no_such_letter"}""");
        Assert.Throws<KeyNotFoundException>(() => script.Eval(GameStateAccess.DefaultContext()));
        Assert.Contains("Failed to locate key 'no_such_letter'", Warnings);
    }

    [Fact]
    public void The_debug_fulfilment_completes_and_rewards_the_active_letters_and_takes_up_the_next()
    {
        Player.tasks.Give();
        Player.tasks.Activate();
        Eval("""{"type": "debug.task.fulfill"}""");
        Assert.Equal(TaskStatus.Rewarded, Tasks["first_wood"].status);
        Assert.Equal(TaskStatus.Active, Tasks["stone_work"].status);
        Assert.Equal(TaskStatus.Active, Tasks["wall_breaker"].status);
    }

    [Fact]
    public void The_debug_fulfilment_does_nothing_where_cheats_are_off()
    {
        Player.tasks.Give();
        Player.tasks.Activate();
        DebugKeywords.Enabled = false;
        try
        {
            Assert.Equal(0, Eval("""{"type": "debug.task.fulfill"}"""));
        }
        finally
        {
            DebugKeywords.Enabled = true;
        }

        Assert.Equal(TaskStatus.Active, Tasks["first_wood"].status);
        Assert.Contains(Warnings, warning => warning.Contains("debug.task.fulfill", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_letters_come_back_and_letters_the_data_no_longer_has_are_dropped()
    {
        Player.tasks.Give();
        Player.tasks.Activate();
        Player.tasks.Advance("gather", "tree", 1);
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["tasks"]!;
        saved["retired_letter"] = new Dictionary<string, object?> { ["status"] = 2 };

        var copy = Copy(SaveRoot);
        var loaded = NewPlayer(copy);
        var task = loaded.tasks["first_wood"]!;
        Assert.Equal((TaskStatus.Active, 1), (task.status, task.amount));
        var tasks = (Dictionary<string, object?>)((Dictionary<string, object?>)copy["player"]!)["tasks"]!;
        Assert.False(tasks.ContainsKey("retired_letter"));
    }

    private Dictionary<string, Task> Tasks => Player.tasks.Tasks.ToDictionary(task => task.id);

    private static ScriptNode ContentScript(string json) => ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), ScriptNode.False);

    private static double Eval(string json) => ContentScript(json).Eval(GameStateAccess.DefaultContext());

    private static Dictionary<string, object?> Copy(Dictionary<string, object?> root) =>
        (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;
}
