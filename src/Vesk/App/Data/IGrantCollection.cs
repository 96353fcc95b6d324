
namespace Vesk.App.Data;

/// <summary>The grants the player has been given, each applied once for the life of the save.</summary>
public interface IGrantCollection
{
    /// <summary>Applies the grants of a server answer whose keys are new; true when any was applied.</summary>
    bool ApplyGrants(Dictionary<string, object?> grants);
}
