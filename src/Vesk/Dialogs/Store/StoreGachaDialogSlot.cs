using Vesk.Dialogs.Cells;
using Vesk.Engine.Scenes;

namespace Vesk.Dialogs.Store;

/// <summary>A reward slot of the gacha opening, shown while it has a stack to reveal.</summary>
public sealed class StoreGachaDialogSlot : StackViewBase<StackPresenter>
{
    public SceneObject RootGO { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        RootGO.SetActive(true);
    }
}
