using Vesk.Dialogs.Cells;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>An item cell drawn in its item's tint, as the inventory's own cells are.</summary>
public class TintedStackView<T> : StackViewBase<T>
    where T : StackPresenter
{
    public override void OnStackChanged()
    {
        base.OnStackChanged();
        if (IsAttached && Presenter!.Stack is { } stack)
        {
            ItemImage.Color = StackIcons.Tint(stack.Id);
        }
    }
}

/// <summary>The plain tinted item cell of the recipes and the plan cells.</summary>
public sealed class TintedStackView : TintedStackView<StackPresenter>
{
}
