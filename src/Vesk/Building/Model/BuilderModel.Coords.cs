namespace Vesk.Building.Model;

public partial class BuilderModel
{
    /// <summary>Only cells whose coordinates differ in parity hold walls.</summary>
    public static bool CheckWallCoords(int x, int y) => x % 2 != y % 2;

    /// <summary>The four edges of foundament (x, y) in wall cells, by edge index 0 to 3.</summary>
    public static (int X, int Y) FoundamentToWallCoords(int x, int y, int index) => index switch
    {
        0 => (2 * x + 1, 2 * y),
        1 => (2 * x, 2 * y + 1),
        2 => (2 * x + 1, 2 * y + 2),
        3 => (2 * x + 2, 2 * y + 1),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A foundament has edges 0 to 3"),
    };

    /// <summary>The two cells beside a wall (index 0 or 1); a result may lie outside the grid.</summary>
    public static (int X, int Y) WallToFoundamentCoords(int x, int y, int index)
    {
        if (!CheckWallCoords(x, y))
        {
            throw new ArgumentException(FormattableString.Invariant($"({x}, {y}) holds no wall"), nameof(x));
        }

        var odd = x % 2 != 0;
        return (index, odd) switch
        {
            (0, true) => ((x - 1) / 2, y / 2),
            (1, true) => ((x - 1) / 2, y / 2 - 1),
            (0, false) => (x / 2, (y - 1) / 2),
            (1, false) => (x / 2 - 1, (y - 1) / 2),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A wall has sides 0 and 1"),
        };
    }

    public static (int X, int Y) WallToFurnitureCoords(int x, int y, int index) => WallToFoundamentCoords(x, y, index);

    public static (int X, int Y) FurnitureToLeftWallCoords(int x, int y) => (2 * x, 2 * y + 1);

    public static List<int> FurnitureToUpWallCoords(int x, int y) => [2 * x + 1, 2 * y];

    public static List<int> FurnitureToRightWallCoords(int x, int y) => [2 * x + 2, 2 * y + 1];

    public static List<int> FurnitureToBottomWallCoords(int x, int y) => [2 * x + 1, 2 * y + 2];
}
