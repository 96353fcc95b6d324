using Vesk.App.View.Dialogs;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough.Tests;

/// <summary>The desktop keys on the map: the journal's key, and Enter for the Enter button over the hero's marker.</summary>
public sealed class DesktopMapControlsTests : StartedOnTheMap
{
    [Fact]
    public void JOpensTheJournal_EscapeClosesIt_AndEnterPressesTheEnterButton()
    {
        var popup = (PopupController)Game.Flow.Popup!;
        Game.PressKey(Key.J);
        Game.WaitUntil(() => popup.Dialogs.LastOrDefault() is Dialogs.Popup.InventoryPopupPresenter { SelectedTab: Dialogs.Popup.InventoryTab.Journal }, "J opens the journal", 300);
        Game.WaitForClickable(LocationIds.InventoryClose, 300);
        Game.PressKey(Key.Escape);
        Game.WaitUntil(() => !popup.IsAnyPopup, "Escape closes the journal", 300);

        Game.WaitForClickable(MapHand.EnterButton, 600);
        Game.PressKey(Key.Enter);
        Game.WaitUntil(() => Game.ShownScene == "battle", "Enter enters the place the hero stands at", 3_000);
    }
    // The map panned step by step until home has gone off past the bottom-left corner, at the default size and
    // after the window grows: home's marker or its pointer never lies on the journal button.
    [Fact]
    public void HomesMarkerAndPointerStayOffTheJournalButtonWhereverTheMapIsPanned()
    {
        var overlaps = new List<string>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var window = (Engine.Backends.Headless.HeadlessBackend)Game.Backend.Inner;
            (window.ScreenWidth, window.ScreenHeight) = (width, height);
            for (var i = 0; i < 30; i++)
            {
                Game.Step();
            }

            var journal = UiTree.Find("BottomPanel/Journal")!.GetComponent<Engine.Ui.RectTransform>()!.GetScreenRect();
            var drags = 0;
            MapHand.PanTowardBottomLeft(Game, VeskPlay.Home(Game), 8, () =>
            {
                drags++;
                foreach (var shown in HomeShown())
                {
                    var r = shown.GetComponent<Engine.Ui.RectTransform>()!.GetScreenRect();
                    if (r.XMin < journal.XMax && r.XMax > journal.XMin && r.YMin < journal.YMax && r.YMax > journal.YMin)
                    {
                        overlaps.Add($"{UiTree.PathOf(shown)} at {r} over the journal button at {journal} after {drags} drags ({width}x{height})");
                    }
                }
            });
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    // Home's pictures on the map: the marker's icon over its place, or the pointer at the screen's edge.
    private static IEnumerable<Engine.Scenes.SceneObject> HomeShown() =>
        UiTree.Shown().Where(o => (o.Name == "SpecialIcon" || o.Name == "Arrow") && o.GetComponentsInChildren<Engine.Ui.Image>().Any(i => i.Sprite?.Name == "campfire"));
}
