namespace Vesk.Dialogs.Cells;

/// <summary>The plain item cell.</summary>
public sealed class StackView : StackViewBase<StackPresenter>
{
}
