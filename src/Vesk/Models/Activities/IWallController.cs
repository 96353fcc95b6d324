using System.Numerics;

namespace Vesk.Models.Activities;

/// <summary>A built wall's scene object as the wall-breaking activity sees it; base building's wall objects implement it.</summary>
public interface IWallController
{
    /// <summary>How long blowing the wall up takes, in seconds.</summary>
    double DestroyDuration { get; }

    /// <summary>1 to 3 for walls bombs can break.</summary>
    int Tier { get; }

    /// <summary>The wall's world position.</summary>
    Vector3 Position { get; }

    /// <summary>Removes the wall from the building model and its object from the scene.</summary>
    void DestroyWall();
}
