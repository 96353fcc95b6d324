/*
 * Lays out the craft page's recipe list on a headless 1280 by 720 screen and casts rays at spots
 * that no card covers. Each hit is followed to the object that handles dragging, which has to be
 * the scroll itself for a drag there to move the list.
 */
using System.Numerics;
using Vesk.Dialogs.Crafting.Layout;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Tests.Dialogs.Crafting;

/// <summary>The craft page's list of recipes as the game lays it out.</summary>
public sealed class CraftListLayoutTests : IDisposable
{
    private readonly EngineHost _host = new(new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 });

    public CraftListLayoutTests()
    {
        _host.Open();
        Vesk.Foundation.QoInjector.Bind(new Vesk.App.View.VeskSpriteProvider(_ => []));
    }

    public void Dispose()
    {
        _host.Dispose();
        Vesk.Foundation.QoInjector.Clear();
    }

    [Fact]
    public void A_press_on_the_list_between_its_cards_reaches_the_list_so_a_drag_there_scrolls_it()
    {
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        var view = CraftPanelBuilder.Build(canvas.RectTransform);
        view.SceneObject.SetActive(true);
        // Layout must be brought up to date before the screen rectangles below are read, since the
        // probe points are worked out from them.
        UiRaycaster.PrepareLayout(1280, 720);
        var scroll = view.RecipeCardsScroll;
        var viewport = scroll.Viewport!.GetScreenRect();
        var first = UiObjects.RectOf(view.RecipeCards[0].SceneObject).GetScreenRect();
        var second = UiObjects.RectOf(view.RecipeCards[1].SceneObject).GetScreenRect();

        // Beside a card, at the list's edge, and in the gap between two cards.
        foreach (var point in new[] { new Vector2(viewport.XMin + 1, first.Center.Y), new Vector2(first.Center.X, (first.YMin + second.YMax) / 2) })
        {
            var hit = UiRaycaster.Raycast(point);
            Assert.True(hit != null, $"nothing at {point} (viewport {viewport}, canvases {UiSystem.RootCanvases().Count})");
            // The ray may strike an object without a drag handler of its own, so the handler is
            // looked up from the hit through its parents.
            Assert.Same(scroll.SceneObject, ExecuteEvents.GetEventHandler<IDragHandler>(hit));
        }
    }
}
