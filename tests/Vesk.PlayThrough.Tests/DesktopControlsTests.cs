using Vesk.App.Flow.Platform;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough.Tests;

/// <summary>The mouse and keyboard on the desktop, played through the input layer in a new game at home.</summary>
public sealed class DesktopControlsTests : IDisposable
{
    private readonly TestSupport.TempFolder _folder = new();
    private readonly PlayGame _game;

    public DesktopControlsTests()
    {
        _game = new PlayGame(_folder.Path);
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "battle", "a new game opens at home", 6_000);
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    private PopupController Popup => (PopupController)_game.Flow.Popup!;

    private bool IsAskingToQuit => Popup.Dialogs.OfType<ConfirmDialogPresenter>().Any(d => d.UiPrefix == BackKeyQuit.QuitDialog);

    [Fact]
    public void EscapeClosesTheTopmostDialogFirst_AsksToQuitOnlyWithNoneOpen_AndASecondEscapeCancelsTheQuestion()
    {
        VeskPlay.OpenInventory(_game);

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "Escape closes the bags", 300);
        Assert.False(IsAskingToQuit);
        Assert.Null(UiTree.Find(LocationIds.InventoryClose));

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => IsAskingToQuit, "Escape with no dialog open asks to quit", 300);
        _game.WaitForClickable("CancelButton", 300);

        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !Popup.IsAnyPopup, "a second Escape cancels the question", 300);
        for (var i = 0; i < 30; i++)
        {
            _game.Step();
        }

        Assert.False(Engine.Core.Application.IsQuitRequested);
        Assert.Equal("battle", _game.ShownScene);
    }
}
