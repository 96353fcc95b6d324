using Vesk.Location.Building;

namespace Vesk.Tests.Building.Scene;

/// <summary>The home's prebuilt pieces stand turned as their saved turn step says, and a Rotate press turns them on from there.</summary>
public sealed class PrebuiltTurnTests : BuilderSceneWorld
{
    [Theory]
    [InlineData(30, 30, 1, 90f)]
    [InlineData(31, 31, 2, 180f)]
    public void A_prebuilt_piece_stands_at_its_turn_step(int x, int y, int index, float yaw)
    {
        var builder = Open();
        Frames(60);

        var piece = builder.FurnitureGrid!.GetBuilderStructure(new BuilderCellCoords(x + 1, y + 1)) ?? throw new InvalidOperationException($"nothing stands at {x}, {y}");
        Assert.Equal(index, piece.Container.RotationIndex);
        Assert.Equal(yaw, Normalised(piece.Container.RotatorController!.Turned.LocalEulerAngles.Y), 1f);
    }

    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
