namespace Vesk.Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>
    /// Only a share of the sprite, cut along one axis (progress bars); a sprite with a border is
    /// nine-sliced into that share, so its ends keep their shape.
    /// </summary>
    Filled,
}
