namespace Vesk.World.Locations;

/// <summary>The ground generator's settings as a location description gives them.</summary>
public partial class LocationGenerator
{
}
