namespace Vesk.Location.Generation;

public static partial class ProceduralHelper
{
    /// <summary>The part of an atlas cell a blade shows, as shares of the cell from its left and bottom edges.</summary>
    public readonly record struct GrassCrop(float Left, float Bottom, float Right, float Top)
    {
        public static readonly GrassCrop Whole = new(0f, 0f, 1f, 1f);

        /// <summary>A cell with nothing to show: its blades shrink to a point.</summary>
        public static readonly GrassCrop Empty = new(0f, 0f, 0f, 0f);

        public bool IsEmpty => Right <= Left || Top <= Bottom;
    }
}
