using Vesk.App.Flow;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>Hides a cell's tooltip when the dialog that opened it goes.</summary>
internal static class StoreTooltips
{
    public static void Hide()
    {
        if (QoInjector.IsBound<VeskAppFlow>())
        {
            QoInjector.Require<VeskAppFlow>().Tip?.HideTooltip();
        }
    }
}
