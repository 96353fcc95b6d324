using System.Numerics;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class RectTransformTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 2f / 3f, 1920, 1080)]
    [InlineData(1280, 1024, 2f / 3f, 1920, 1536)] // taller than 16:9: the full width stays visible
    [InlineData(2560, 1080, 1f, 2560, 1080)] // wider: the full height stays visible
    public void Canvas_keeps_the_reference_area_visible(int w, int h, float scale, float canvasW, float canvasH)
    {
        using var ui = new UiTestHost(w, h);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasW, ui.Root.Size.X, 2);
        Assert.Equal(canvasH, ui.Root.Size.Y, 2);
        var screen = ui.Root.GetScreenRect();
        Assert.Equal(new Rect(0, 0, w, h), Round(screen));
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_the_rectangle()
    {
        using var ui = new UiTestHost(1280, 720);

        // Top-right corner, pivot at the element's top-right, 20 units in from both edges.
        var badge = ui.Add("Badge", new Vector2(200, 100));
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-20, -20);
        var s = 2f / 3f;
        Assert.Equal(Round(new Rect((1920 - 220) * s, (1080 - 120) * s, 200 * s, 100 * s)), Round(badge.GetScreenRect()));

        // Stretched with a 10-unit margin: offsets move the corners, the size follows the parent.
        var panel = ui.Add("Panel", Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(10, 10);
        panel.OffsetMax = new Vector2(-10, -10);
        Assert.Equal(new Vector2(1900, 1060), panel.Size);
        Assert.Equal(new Vector2(-20, -20), panel.SizeDelta);

        // A child keeps its anchored position when the parent grows.
        var child = ui.Add("Child", new Vector2(50, 50), parent: panel);
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0);
        child.Pivot = Vector2.Zero;
        Assert.Equal(new Vector2(10, 10) * s, child.GetScreenRect().Min, new Vec2Comparer());
        panel.OffsetMin = new Vector2(100, 10);
        Assert.Equal(new Vector2(100, 10) * s, child.GetScreenRect().Min, new Vec2Comparer());
    }

    [Fact]
    public void Screen_local_and_world_conversions_agree()
    {
        using var ui = new UiTestHost(1280, 720);
        var box = ui.Add("Box", new Vector2(300, 200), new Vector2(100, -50));
        box.Pivot = new Vector2(0, 1);
        box.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.True(box.ScreenPointToLocalPoint(box.LocalPointToScreenPoint(new Vector2(40, -30)), out var back));
        Assert.Equal(40, back.X, 3);
        Assert.Equal(-30, back.Y, 3);

        // The pivot's world position is the screen point of the canvas point it stands on.
        var expected = new Vector2((960 + 100) * 2f / 3f, (540 - 50) * 2f / 3f);
        Assert.Equal(expected.X, box.Position.X, 2);
        Assert.Equal(expected.Y, box.Position.Y, 2);

        // Setting the world position moves the anchored position to match.
        box.Position = new Vector3(100, 100, 0);
        Assert.Equal(100, box.Position.X, 2);
        Assert.Equal(((100 * 1.5f) - 960), box.AnchoredPosition.X, 2);

        // Depth of the local position is kept as given (elements pinned over world objects use it).
        box.LocalPosition = new Vector3(5, 6, 1000);
        Assert.Equal(1000, box.Transform.LocalPosition.Z);
        Assert.Equal(new Vector2(5, 6), new Vector2(box.LocalPosition.X, box.LocalPosition.Y));

        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        Assert.True(corners[2].X > corners[0].X && corners[1].Y > corners[0].Y);
        Assert.True(box.ContainsScreenPoint(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2)));
    }

    [Fact]
    public void An_element_follows_every_change_above_it()
    {
        // Sizes and places are kept between reads: each change above the leaf must still reach it.
        using var ui = new UiTestHost();
        var outer = ui.Add("Outer", new Vector2(800, 600));
        var middle = ui.Add("Middle", Vector2.Zero, parent: outer);
        middle.Stretch();
        var leaf = ui.Add("Leaf", new Vector2(10, 10), parent: middle);
        leaf.AnchorMin = leaf.AnchorMax = leaf.Pivot = Vector2.One;
        Assert.Equal(new Vector2(1360, 840), leaf.GetScreenRect().Max, new Vec2Comparer());

        outer.SizeDelta = new Vector2(1000, 600);
        Assert.Equal(new Vector2(1460, 840), leaf.GetScreenRect().Max, new Vec2Comparer());

        outer.AnchoredPosition = new Vector2(100, 0);
        Assert.Equal(new Vector2(1560, 840), new Vector2(leaf.Position.X, leaf.Position.Y), new Vec2Comparer());

        var other = ui.Add("Other", new Vector2(200, 200), new Vector2(-500, 0));
        middle.Transform.SetParent(other.Transform, keepWorld: false);
        Assert.Equal(new Vector2(200, 200), middle.Size);
        Assert.Equal(new Vector2(560, 640), leaf.GetScreenRect().Max, new Vec2Comparer());

        // A write straight to an ancestor's transform is put right again by its rectangle, as it always was.
        other.Transform.LocalPosition = new Vector3(7, 7, 0);
        Assert.Equal(new Vector2(560, 640), leaf.GetScreenRect().Max, new Vec2Comparer());
    }

    [Fact]
    public void Rotated_element_maps_points_through_its_rotation()
    {
        using var ui = new UiTestHost();
        var arrow = ui.Add("Arrow", new Vector2(100, 20));
        arrow.Pivot = new Vector2(0, 0.5f);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var tip = arrow.LocalPointToScreenPoint(new Vector2(100, 0));
        Assert.Equal(960, tip.X, 1);
        Assert.Equal(640, tip.Y, 1);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
