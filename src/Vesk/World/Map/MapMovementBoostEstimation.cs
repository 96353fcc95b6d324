namespace Vesk.World.Map;

/// <summary>What running a whole road would cost.</summary>
public sealed record MapMovementBoostEstimation(float Distance, int Energy, bool CanPay);
