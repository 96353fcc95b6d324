using Vesk.Content.Raw;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>"min": every cell needs a floor of at least the given level; a bare cell never passes.</summary>
public sealed class MinFoundamentChecker : FoundamentChecker
{
    public MinFoundamentChecker(Dictionary<string, object?> node)
        : base(node)
    {
        MinimumLevelRequirement = node.GetInt("minimum_level_requirement", 0);
    }

    public int MinimumLevelRequirement { get; }

    public override bool Check(IGradeableBuilding? foundament) =>
        foundament != null && foundament.GradeIndex + 1 >= MinimumLevelRequirement;
}
