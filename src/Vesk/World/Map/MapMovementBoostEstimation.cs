namespace Vesk.World.Map;

/// <summary>What running a whole road would cost.</summary>
public sealed record MapMovementBoostEstimation(float distance, int energy, bool canPay);
