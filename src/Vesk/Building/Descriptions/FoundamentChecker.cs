using Vesk.Content.Raw;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>The base of the floor rules, built from the "foundament_checker" node by its "type".</summary>
public abstract class FoundamentChecker : IFoundamentChecker
{
    protected FoundamentChecker(Dictionary<string, object?> node)
    {
        Type = node.GetString("type", string.Empty);
    }

    public virtual string Type { get; }

    public abstract bool Check(IGradeableBuilding? foundament);
}
