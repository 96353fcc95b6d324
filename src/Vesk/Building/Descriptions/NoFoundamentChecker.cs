using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>"empty": the piece stands on bare ground only.</summary>
public sealed class NoFoundamentChecker : FoundamentChecker
{
    public NoFoundamentChecker(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override bool Check(IGradeableBuilding? foundament) => foundament == null;
}
