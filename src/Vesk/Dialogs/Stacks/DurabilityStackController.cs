/*
 * Adds a wear bar to the base class's icon handling. Init shows the bar, subscribes to the stack's
 * durability changes and shifts the icon; each change redraws the bar through RefreshBar.
 * SetEnabled switches the bar and the shift but leaves the subscription alone. Dispose undoes what
 * Init did, so the two go in pairs.
 */
using System.Numerics;
using Vesk.Dialogs.Grid;
using Vesk.Engine.Rendering;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Stacks;

/// <summary>A stack that wears out: its icon moved aside for the wear bar, coloured red once nearly broken.</summary>
public sealed class DurabilityStackController : StackControllerBase<DurabilityInventoryStack>
{
    /// <summary>
    /// A share of the maximum, compared strictly: 19 of 100 gives 0.19 and the broken colour, 20 of
    /// 100 still the normal one.
    /// </summary>
    public const float BrokenTrigger = 0.2f;

    private static readonly Color _normalColor = Color.FromBytes(216, 185, 135, 255);
    private static readonly Color _brokenColor = Color.FromBytes(234, 128, 120, 255);
    private static readonly Vector2 _shifted = new(4, 0);

    public DurabilityStackController(InventoryViewModel viewModel, InventoryCellContainer container, DurabilityInventoryStack stack)
        : base(viewModel, container, stack)
    {
    }

    public static Color NormalColor => _normalColor;

    public static Color BrokenColor => _brokenColor;

    public override void Init()
    {
        base.Init();
        Container.DurabilityGo?.SetActive(true);
        Stack.DurabilityChanged += OnDurabilityChanged;
        RefreshBar();
        Container.Icon.RectTransform.AnchoredPosition = _shifted;
    }

    public override void SetEnabled(bool state)
    {
        base.SetEnabled(state);
        Container.DurabilityGo?.SetActive(state);
        Container.Icon.RectTransform.AnchoredPosition = state ? _shifted : Vector2.Zero;
    }

    public override void Dispose()
    {
        Container.DurabilityGo?.SetActive(false);
        Container.Icon.RectTransform.AnchoredPosition = Vector2.Zero;
        // A handler left on the stack would go on redrawing the bar of a cell that may by then
        // hold another stack.
        Stack.DurabilityChanged -= OnDurabilityChanged;
        base.Dispose();
    }

    private void OnDurabilityChanged(DurabilityInventoryStack stack, int oldValue, int newValue) => RefreshBar();

    private void RefreshBar()
    {
        if (Container.DurabilityBar is not { } bar)
        {
            return;
        }

        // The cast comes first so the division keeps its fraction; a maximum of 0 skips it and
        // gives an empty bar in the broken colour.
        var ratio = Stack.MaxDurability > 0 ? (float)Stack.Durability / Stack.MaxDurability : 0f;
        bar.FillAmount = ratio;
        bar.Color = ratio < BrokenTrigger ? _brokenColor : _normalColor;
    }
}
