/*
 * Turns the raw node of one store offer into read-only properties, all inside the constructor.
 * BankService files the finished description under its Category at its CategoryPos. The two
 * display terms are put together here from the category and the id, not read from the node.
 */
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
        // A null node is replaced by an empty dictionary, so the reads below treat it as an offer
        // with every key missing.
        var data = node ?? new Dictionary<string, object?>(StringComparer.Ordinal);
        LogId = data.GetString("log_id");
        Script = ScriptNode.Build(data, "script", 0);
        AvailableScript = ScriptNode.Build(data, "available", 0);
        Category = data.GetString("category");
        CategoryPos = data.GetInt("category_pos");
        Icon = data.GetString("icon");
        IsNew = data.GetBool("new");
        IsGacha = data.GetBool("gacha");
        IsPrice10 = data.GetBool("x10");
        StackReward = new Dictionary<string, int>(StringComparer.Ordinal);
        // Without a "stacks" node the dictionary stays empty, not null, so it can be enumerated
        // unchecked.
        if (data.TryGetNode("stacks") is { } stacks)
        {
            foreach (var stackId in stacks.Keys)
            {
                StackReward[stackId] = stacks.GetInt(stackId);
            }
        }

        Text = data.GetString("text");
        // Offers of one category share this term, while the name term is unique to the id: id "a1"
        // gives "bank.a1.name".
        SuccessTerm = "bank.success." + Category;
        NameTerm = "bank." + id + ".name";
        _donutPrice = data.GetInt("price_donut");
        _donutReward = data.GetInt("donut");
    }

    public string LogId { get; }

    public ScriptNode Script { get; }

    public ScriptNode AvailableScript { get; }

    public string Category { get; }

    public int CategoryPos { get; }

    public string Icon { get; }

    public bool IsNew { get; }

    public bool IsGacha { get; }

    public bool IsPrice10 { get; }

    public Dictionary<string, int> StackReward { get; }

    public string Text { get; }

    public string SuccessTerm { get; }

    public string NameTerm { get; }

    public int DonutPrice => _donutPrice;

    public int DonutReward => _donutReward;
}
