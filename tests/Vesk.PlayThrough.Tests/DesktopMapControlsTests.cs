using Vesk.App.View.Dialogs;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough.Tests;

/// <summary>The desktop keys on the map: the journal's key, and Enter for the Enter button over the hero's marker.</summary>
public sealed class DesktopMapControlsTests : IDisposable
{
    private readonly TestSupport.TempFolder _folder = new();
    private readonly PlayGame _game;

    public DesktopMapControlsTests()
    {
        _game = new PlayGame(_folder.Path, new PlayOptions { OpenScene = "map" });
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "map", "the map shows after the start-up", 6_000);
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void JOpensTheJournal_EscapeClosesIt_AndEnterPressesTheEnterButton()
    {
        var popup = (PopupController)_game.Flow.Popup!;
        _game.PressKey(Key.J);
        _game.WaitUntil(() => popup.Dialogs.LastOrDefault() is Dialogs.Popup.InventoryPopupPresenter { SelectedTab: Dialogs.Popup.InventoryTab.Journal }, "J opens the journal", 300);
        _game.WaitForClickable(LocationIds.InventoryClose, 300);
        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !popup.IsAnyPopup, "Escape closes the journal", 300);

        _game.WaitForClickable(MapHand.EnterButton, 600);
        _game.PressKey(Key.Enter);
        _game.WaitUntil(() => _game.ShownScene == "battle", "Enter enters the place the hero stands at", 3_000);
    }
}
