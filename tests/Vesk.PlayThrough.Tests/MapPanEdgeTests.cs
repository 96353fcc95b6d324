/*
 * Drags the map to each corner at two window sizes and casts rays through the view to measure how
 * much land it shows. AtCorner tells when the rig has reached its clamp limits. Failures are
 * collected, so one run reports each bad corner and size, and each pan starts where the one before
 * it ended.
 */
using System.Numerics;

namespace Vesk.PlayThrough.Tests;

/// <summary>The map dragged as far as it goes toward each corner: the view still shows the island, not open sea.</summary>
public sealed class MapPanEdgeTests : StartedOnTheMap
{
    [Fact]
    public void LandFillsTheViewAfterDraggingToEachCornerAtEachWindowSize()
    {
        var map = MapHand.Map(Game);
        var rig = map.MapCameraDrag;
        var field = rig.Collider.Field!;
        var failures = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var window = (Engine.Backends.Headless.HeadlessBackend)Game.Backend.Inner;
            (window.ScreenWidth, window.ScreenHeight) = (width, height);
            // Lets the game take up the new window size before any dragging.
            for (var i = 0; i < 30; i++)
            {
                Game.Step();
            }

            var screen = new Vector2(width, height);
            foreach (var (corner, toward) in new (string, Vector2)[] { ("bottom left", new(1, 1)), ("bottom right", new(-1, 1)), ("top right", new(-1, -1)), ("top left", new(1, -1)) })
            {
                // The ground dragged toward one corner of the screen carries the view toward the map's opposite corner.
                for (var drag = 0; drag < 12 && !AtCorner(rig, -toward); drag++)
                {
                    // Each drag covers a fifth of the screen on both axes: at 1280x720 toward (1,
                    // 1) it runs from (640, 360) to (896, 504).
                    Game.Drag(screen / 2, (screen / 2) + (toward * screen / 5));
                    // The map glides on after release, so the position is read only once its speed
                    // is at most 0.1, which is 0.01 squared.
                    Game.WaitUntil(() => !rig.IsDrag && rig.Velocity.LengthSquared() <= 0.01f, "the map stops", 600);
                }

                if (!AtCorner(rig, -toward))
                {
                    failures.Add($"dragging toward the map's {corner} never reached the rectangle's corner: the rig stands at {rig.Transform.Position} ({width}x{height})");
                    continue;
                }

                var land = 0;
                var rays = 0;
                var middle = rig.Collider.Raycast(map.MapCamera.ScreenPointToRay(screen / 2), 400f, out var hit) && hit.Y > field.WaterLevel + 0.01f;
                // Samples run from 0.05 to 0.95 in both directions, 100 rays in all.
                for (var y = 0.05f; y < 1f; y += 0.1f)
                {
                    for (var x = 0.05f; x < 1f; x += 0.1f)
                    {
                        rays++;
                        if (rig.Collider.Raycast(map.MapCamera.ScreenPointToRay(screen * new Vector2(x, y)), 400f, out var h) && h.Y > field.WaterLevel + 0.01f)
                        {
                            land++;
                        }
                    }
                }

                // Asks for three quarters in whole numbers: of 100 rays, 75 on land pass and 74
                // fail, as 296 is less than 300.
                if (!middle || land * 4 < rays * 3)
                {
                    failures.Add($"the map panned to its {corner} corner {rig.Transform.Position} shows land at the middle: {middle}, over {land} of {rays} sampled points ({width}x{height})");
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// For each axis a positive direction picks the clamp's Y, otherwise its X; both coordinates
    /// must lie within 0.001 of the limit.
    /// </summary>
    private static bool AtCorner(Scenes.Map.CameraDrag rig, Vector2 direction)
    {
        var p = rig.Transform.Position;
        var x = direction.X > 0 ? rig.ClampX.Y : rig.ClampX.X;
        var z = direction.Y > 0 ? rig.ClampZ.Y : rig.ClampZ.X;
        return MathF.Abs(p.X - x) < 1e-3f && MathF.Abs(p.Z - z) < 1e-3f;
    }
}
