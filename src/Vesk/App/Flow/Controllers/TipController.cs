using Vesk.Foundation;

namespace Vesk.App.Flow.Controllers;

/// <summary>Relays tooltip requests to the HUD; a null record hides the tooltip.</summary>
public sealed class TipController
{
    private readonly QoSignalEmitter<TooltipParams?> _showTooltipSignal = new();

    public QoSignal<TooltipParams?> ShowTooltipSignal => _showTooltipSignal;

    public void ShowTooltip(TooltipParams tooltipParams) => _showTooltipSignal.Emit(tooltipParams);

    public void HideTooltip() => _showTooltipSignal.Emit(null);
}
