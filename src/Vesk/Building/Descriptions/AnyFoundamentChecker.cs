/*
 * Accepts a null foundament as well, since Check returns true without looking at its argument.
 */
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>"any": the piece stands anywhere.</summary>
public sealed class AnyFoundamentChecker : FoundamentChecker
{
    public AnyFoundamentChecker(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override bool Check(IGradeableBuilding? foundament) => true;
}
