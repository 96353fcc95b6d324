/*
 * Adds one private method to the location model; its body does nothing.
 */
namespace Vesk.World.Locations;

public partial class LocationModel
{
    private void InitChestsAndMines()
    {
    }
}
