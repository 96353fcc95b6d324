/*
 * Adds to a base building a grade, kept as an index from 0 into its description's grades.
 */
namespace Vesk.Building.Model;

/// <summary>A foundament or wall with its grade.</summary>
public interface IGradeableBuilding : IBuilding
{
    GradeableBuildingDescription Description { get; }

    int GradeIndex { get; }

    IGradeDescription CurrentGradeDescription { get; }

    /// <summary>
    /// Null when no higher grade exists, so test it before reading.
    /// </summary>
    IGradeDescription? NextGradeDescription { get; }

    void Grade();

    void SetGrade(int gradeIndex);
}
