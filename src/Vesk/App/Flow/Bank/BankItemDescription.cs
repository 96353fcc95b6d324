using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.App.Flow.Bank;

/// <summary>One offer of the in-game store, from the "bank" section.</summary>
public sealed class BankItemDescription : Description
{
    private readonly int _donutPrice;
    private readonly int _donutReward;

    public BankItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var data = node ?? new Dictionary<string, object?>(StringComparer.Ordinal);
        logId = data.GetString("log_id");
        script = ScriptNode.Build(data, "script", 0);
        availableScript = ScriptNode.Build(data, "available", 0);
        category = data.GetString("category");
        categoryPos = data.GetInt("category_pos");
        icon = data.GetString("icon");
        isNew = data.GetBool("new");
        isGacha = data.GetBool("gacha");
        isPrice10 = data.GetBool("x10");
        stackReward = new Dictionary<string, int>(StringComparer.Ordinal);
        if (data.TryGetNode("stacks") is { } stacks)
        {
            foreach (var stackId in stacks.Keys)
            {
                stackReward[stackId] = stacks.GetInt(stackId);
            }
        }

        text = data.GetString("text");
        successTerm = "bank.success." + category;
        nameTerm = "bank." + id + ".name";
        _donutPrice = data.GetInt("price_donut");
        _donutReward = data.GetInt("donut");
    }

    public string logId { get; }

    public ScriptNode script { get; }

    public ScriptNode availableScript { get; }

    public string category { get; }

    public int categoryPos { get; }

    public string icon { get; }

    public bool isNew { get; }

    public bool isGacha { get; }

    public bool isPrice10 { get; }

    public Dictionary<string, int> stackReward { get; }

    public string text { get; }

    public string successTerm { get; }

    public string nameTerm { get; }

    public int donutPrice => _donutPrice;

    public int donutReward => _donutReward;
}
