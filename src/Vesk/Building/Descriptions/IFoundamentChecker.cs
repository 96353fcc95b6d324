using Vesk.Foundation;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A furniture's rule for the floor of one cell of its footprint.</summary>
public interface IFoundamentChecker : ITyped
{
    /// <summary>The foundament on the cell, or none for a bare cell.</summary>
    bool Check(IGradeableBuilding? foundament);
}
