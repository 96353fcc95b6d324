using Vesk.App.Flow;
using Vesk.Foundation;

namespace Vesk.Dialogs.Small;

/// <summary>The flow's services where a game runs; none in previews and tests that run without one.</summary>
internal static class SmallDialogServices
{
    public static VeskAppFlow? Flow => QoInjector.IsBound<VeskAppFlow>() ? QoInjector.Require<VeskAppFlow>() : null;

    public static AnalyticsController? Analytics => Flow?.Analytics;
}
