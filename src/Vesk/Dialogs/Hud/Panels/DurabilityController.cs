/*
 * Keeps a small HUD picture in step with the wear of the player's equipment. Init maps equipment
 * tags to images, subscribes to two sources and draws once. A change of equipment leads to
 * DrawAll, which recounts from zero, while a change of one item's durability leads to
 * OnDurabilitySelected, which adjusts the count by one at most. Both share _brokenCount and
 * _brokenParts, and both show the root object only while the count is above zero. Container has to
 * be filled before Init, and Dispose undoes the subscriptions.
 */
using Vesk.App.View;
using Vesk.Dialogs.Popup;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Hud.Panels;

/// <summary>The wear doll's pictures, one per worn part, and its two colours.</summary>
public sealed class DurabilityContainer : Component
{
    public SceneObject RootGo { get; set; } = null!;

    public Image Head { get; set; } = null!;

    public Image Body { get; set; } = null!;

    public Image Legs { get; set; } = null!;

    public Image Boots { get; set; } = null!;

    public Image Weapon { get; set; } = null!;

    public Image GloveLeft { get; set; } = null!;

    public Image GloveRight { get; set; } = null!;

    public Color GoodColor { get; set; } = new(1, 1, 1, 1);

    public Color BadColor { get; set; } = new(1, 0.42f, 0.26f, 1);

    public Button Button { get; set; } = null!;
}

/// <summary>
/// The wear doll: shown while any worn piece is nearly broken (below a fifth of its durability), with
/// that piece drawn in the warning colour. The quick slot is not worn and never shows.
/// </summary>
public sealed class DurabilityController : ControllerBase
{
    public const float BrokenTrigger = 0.2f;
    public const string QuickTag = "quick";

    private readonly Dictionary<string, Image[]> _parts = new(StringComparer.Ordinal);
    /// <summary>
    /// Last state drawn for a tag. OnDurabilitySelected compares against it, so it has to be
    /// written together with each change of the count.
    /// </summary>
    private readonly Dictionary<string, bool> _brokenParts = new(StringComparer.Ordinal);
    private CharacterModelView? _characterModelView;
    private int _brokenCount;

    public DurabilityContainer Container { get; set; } = null!;

    public int BrokenCount => _brokenCount;

    /// <summary>
    /// A piece with no maximum is never broken, which also avoids dividing by zero. The cast keeps
    /// the fraction: 10 of 100 gives 0.1 and counts as broken, 50 of 100 gives 0.5 and does not.
    /// </summary>
    public static bool IsBroken(DurabilityInventoryStack stack)
    {
        ArgumentNullException.ThrowIfNull(stack);
        var max = stack.MaxDurability;
        return max > 0 && (float)stack.Durability / max < BrokenTrigger;
    }

    public void Init(CharacterModelView characterModelView)
    {
        ArgumentNullException.ThrowIfNull(characterModelView);
        _characterModelView = characterModelView;
        var c = Container;
        _parts["weapon"] = [c.Weapon];
        _parts["head"] = [c.Head];
        _parts["chest"] = [c.Body];
        _parts["pants"] = [c.Legs];
        _parts["boots"] = [c.Boots];
        // Both gloves share one tag, so they change colour together and count as one broken piece.
        _parts["hands"] = [c.GloveLeft, c.GloveRight];
        _brokenParts.Clear();
        characterModelView.Model.Equip.ChangedSignal.Bind(DrawAll);
        characterModelView.EqipmentDurability.Selected += OnDurabilitySelected;
        c.Button.OnClick.AddListener(OnClick);
        DrawAll();
    }

    public override void Dispose()
    {
        if (_characterModelView != null)
        {
            _characterModelView.Model.Equip.ChangedSignal.Tear(DrawAll);
            _characterModelView.EqipmentDurability.Selected -= OnDurabilitySelected;
        }

        Container.Button.OnClick.RemoveListener(OnClick);
        // With the model gone, a later DrawAll returns at once.
        _characterModelView = null;
    }

    public void DrawAll()
    {
        if (_characterModelView == null)
        {
            return;
        }

        // The count is rebuilt here rather than adjusted, so repeated calls do not add up.
        _brokenCount = 0;
        foreach (var (tag, cell) in _characterModelView.Equip)
        {
            if (tag == QuickTag)
            {
                continue;
            }

            if (cell.Stack == null)
            {
                Paint(tag, false);
            }
            else if (cell.Stack is DurabilityInventoryStack worn && _parts.ContainsKey(tag))
            {
                var broken = IsBroken(worn);
                if (broken)
                {
                    _brokenCount++;
                }

                Paint(tag, broken);
                _brokenParts[tag] = broken;
            }
        }

        Container.RootGo.SetActive(_brokenCount > 0);
    }

    private void OnDurabilitySelected(Selection<DurabilityParams> selection, DurabilityParams? oldItem, DurabilityParams? newItem)
    {
        // The lookup is also a filter: a tag for which DrawAll has not yet recorded a state is
        // ignored, so the quick slot gets no further than this.
        if (newItem is not { } change || !_brokenParts.TryGetValue(change.Type, out var was))
        {
            return;
        }

        var broken = IsBroken(change.Stack);
        if (broken != was)
        {
            // Only a crossing of the limit moves the count. With one broken piece, a second one
            // breaking gives 2, and repairing it gives 1 again; further wear on a broken piece
            // changes nothing.
            _brokenCount += broken ? 1 : -1;
            Paint(change.Type, broken);
            _brokenParts[change.Type] = broken;
        }

        Container.RootGo.SetActive(_brokenCount > 0);
    }

    private void Paint(string tag, bool broken)
    {
        if (!_parts.TryGetValue(tag, out var images))
        {
            return;
        }

        foreach (var image in images)
        {
            image.Color = broken ? Container.BadColor : Container.GoodColor;
        }
    }

    private void OnClick() => DialogServices.Popup?.ShowInventory(InventoryTab.Stats);
}
