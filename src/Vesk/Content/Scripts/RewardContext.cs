using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>A context that records every stack a script hands out, so a view can show what was gained.</summary>
public class RewardContext : ScriptContext
{
    private readonly List<StackReward> _rewards = [];

    public RewardContext(IEntity owner)
        : base(owner, null)
    {
    }

    public IReadOnlyList<StackReward> Rewards => _rewards;

    public void AddStackReward(string stack, int amount, int restAmount) => _rewards.Add(new StackReward(stack, amount, restAmount));

    /// <summary>One stack handed out: how many were made and how many did not fit.</summary>
    public sealed class StackReward(string stackID, int amount, int restAmount)
    {
        public string StackID { get; } = stackID;

        public int Amount { get; } = amount;

        public int RestAmount { get; } = restAmount;
    }
}
