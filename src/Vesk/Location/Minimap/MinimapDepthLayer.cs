namespace Vesk.Location.Minimap;

/// <summary>Where an icon sits below its owner on the minimap; deeper kinds are drawn under shallower ones.</summary>
public enum MinimapDepthLayer
{
    Tombstone = 0,
    Enemy = 1,
    Player = 2,
    Corpse = 3,
    Workbench = 4,
    Wall = 5,
    Foundation = 6,
    Resources = 7,
}
