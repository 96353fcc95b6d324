namespace Vesk.Location.Targets;

/// <summary>A target the player can use: gather from, open, sit at.</summary>
public interface IUseTargetController : ITargetController
{
    float Radius { get; }

    bool CanUse();
}
