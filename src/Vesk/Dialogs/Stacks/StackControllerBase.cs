/*
 * Dresses one inventory cell for the stack in it and returns it to its empty look. The constructor
 * looks up the stack's view and remembers the cell's icon colour, Init loads and draws the icon
 * and background, SetEnabled switches between the stack's look and the empty one, and Dispose
 * restores the empty one. Init must run before SetEnabled, which reuses the loaded icon. Init and
 * Dispose also report the stack by assigning ResourceChanged.Item. Subclasses extend these methods
 * and call the base versions.
 */
using System.Numerics;
using Vesk.Content;
using Vesk.Dialogs.Grid;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Stacks;

/// <summary>The icon and background of a stack in its cell, and the stack-changed report to the view model.</summary>
public abstract class StackControllerBase<T> : IStackController
    where T : class, IInventoryStack
{
    public const float EnabledIconScale = 0.78f;

    private readonly References _refs;
    private readonly Color _defaultColor;
    /// <summary>
    /// The default colour at full opacity: an alpha of 0.5 becomes 1, the other channels stay.
    /// </summary>
    private readonly Color _baseColor;
    private Sprite? _icon;

    protected StackControllerBase(InventoryViewModel viewModel, InventoryCellContainer container, T stack)
    {
        _refs = QoInjector.Require<References>();
        InventoryViewModel = viewModel;
        Container = container;
        Stack = stack;
        // The stack's id must have a view, since the next line reads from it.
        InventoryStackView = _refs.InventoryStackViews.Get<InventoryStackView>(stack.Id)!;
        BackgroundSprite = InventoryStackView.IsBuilderItem ? container.InactiveSpecialSprite : container.InactiveSprite;
        // Taken before Init tints the icon. An earlier controller of the same container has to be
        // disposed first, or its tint would be taken for the default.
        _defaultColor = container.Icon.Color;
        _baseColor = new Color(_defaultColor.R, _defaultColor.G, _defaultColor.B, 1);
    }

    public virtual Sprite? BackgroundSprite { get; }

    public T Stack { get; }

    public InventoryStackView InventoryStackView { get; }

    public InventoryViewModel InventoryViewModel { get; }

    public InventoryCellContainer Container { get; }

    public virtual void Init()
    {
        _icon = StackIcons.Sprite(InventoryStackView);
        var icon = Container.Icon;
        icon.Enabled = true;
        ShowIcon(_icon, EnabledIconScale, StackIcons.Tint(Stack.Id));
        InventoryViewModel.ResourceChanged.Item = Stack;
        Container.Background.Sprite = BackgroundSprite;
    }

    public virtual void SetEnabled(bool state)
    {
        // A cell with a default sprite swaps pictures and keeps the icon on; one without has
        // nothing to show when empty, so the icon itself is switched.
        if (Container.IconDefaultSprite != null)
        {
            if (state)
            {
                ShowIcon(_icon, EnabledIconScale, StackIcons.Tint(Stack.Id));
            }
            else
            {
                // The default sprite fills the cell at scale 1 in the remembered colour, not at
                // the item icon's 0.78.
                ShowIcon(Container.IconDefaultSprite, 1f, _defaultColor);
            }
        }
        else
        {
            Container.Icon.Enabled = state;
        }

        Container.DefaultLabel?.SceneObject.SetActive(!state);
    }

    public virtual void Dispose()
    {
        InventoryViewModel.ResourceChanged.Item = Stack;
        if (Container.IconDefaultSprite != null)
        {
            ShowIcon(Container.IconDefaultSprite, 1f, _defaultColor);
        }
        else
        {
            Container.Icon.Enabled = false;
        }

        Container.DefaultLabel?.SceneObject.SetActive(true);
        _icon = null;
    }

    /// <summary>The stack's colour on its item icon, kept for the base colour's alpha.</summary>
    protected Color BaseColor => _baseColor;

    private void ShowIcon(Sprite? sprite, float scale, Color color)
    {
        var icon = Container.Icon;
        icon.Sprite = sprite;
        icon.Color = color;
        icon.PreserveAspect = true;
        icon.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
