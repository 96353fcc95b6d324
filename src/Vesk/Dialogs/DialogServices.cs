using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Dialogs;

/// <summary>
/// The shared services the inventory dialogs reach, each where it is bound: the application flow's
/// own when the game runs, one bound on its own in previews and tests, or none.
/// </summary>
internal static class DialogServices
{
    // It keeps nothing of its own, so one serves every read (the HUD reads the player's character every frame).
    private static readonly CoreDialogGameState _coreGame = new();

    public static IDialogGameState Game => QoInjector.Inject<IDialogGameState>(false) ?? _coreGame;

    public static TipController? Tip =>
        QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Tip is { } tip ? tip : QoInjector.Inject<TipController>(false);

    public static RenderController? Render =>
        QoInjector.IsBound<VeskAppFlow>() ? QoInjector.Require<VeskAppFlow>().Render : QoInjector.Inject<RenderController>(false);

    public static PopupController? Popup =>
        QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Popup is PopupController popup ? popup : QoInjector.Inject<PopupController>(false);

    public static void Play(string sound)
    {
        if (QoInjector.IsBound<SoundManager>())
        {
            QoInjector.Require<SoundManager>().PlaySound(sound, false);
        }
    }

    public static void HideTooltip() => Tip?.HideTooltip();
}
