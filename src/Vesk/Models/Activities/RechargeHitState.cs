namespace Vesk.Models.Activities;

/// <summary>Hit state numbers the attack itself gives meaning to.</summary>
public static class RechargeHitState
{
    /// <summary>The hit state of a recharge pause of a rechargeable weapon.</summary>
    public const int Recharge = 2;
}
