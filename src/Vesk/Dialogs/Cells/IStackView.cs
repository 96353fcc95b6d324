namespace Vesk.Dialogs.Cells;

/// <summary>An item cell on screen: it redraws when its presenter's stack changes.</summary>
public interface IStackView
{
    void OnStackChanged();
}
