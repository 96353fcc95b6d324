/*
 * Checks that a canvas placed in the world is listed apart from the overlay canvases and keeps its
 * own units in its draw list. The test builds a small canvas under a moved holder, draws it with
 * UiDrawListBuilder.BuildWorld and then takes a point to the world with WorldMatrix.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Rendering;

public sealed class WorldCanvasTests : HeadlessTest
{
    [Fact]
    public void AWorldCanvasIsLeftOutOfTheOverlayAndDrawsInItsOwnUnits()
    {
        var holder = new SceneObject("plate", SceneManager.ActiveScene);
        holder.Transform.Position = new Vector3(40, 3, 70);
        var canvasObject = new SceneObject("canvas", holder.Transform);
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var root = canvas.RectTransform;
        // Anchors and pivot in the middle put the canvas's origin at its centre, so the bar runs
        // from -40 to 40.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = new Vector2(100, 20);
        root.AnchoredPosition = Vector2.Zero;
        canvas.Transform.LocalScale = new Vector3(0.01f);
        UiObjects.Create("bar", root, new Vector2(80, 10)).SceneObject.AddComponent<Image>().Color = Color.Red;

        Assert.DoesNotContain(canvas, UiSystem.RootCanvases());
        Assert.Contains(canvas, UiSystem.WorldCanvases());

        var builder = new UiDrawListBuilder(new UiDrawList());
        builder.BuildWorld(canvas);
        var bar = builder.List.Commands.ToArray().Single();
        // The width stays 80, untouched by the scale of 0.01.
        Assert.Equal(80, bar.Rect.Width, 3);
        Assert.Equal(0, bar.Rect.X + (bar.Rect.Width / 2), 3);

        // Placed in the world by the canvas's own matrix: a unit of the canvas is a hundredth of a metre.
        var middle = Vector3.Transform(new Vector3(40, 0, 0), UiDrawListBuilder.WorldMatrix(canvas));
        // 40 units * 0.01 = 0.4, added to the holder's x of 40.
        Assert.True(Vector3.Distance(new Vector3(40.4f, 3, 70), middle) < 1e-3f);
    }
}
