/*
 * Keeps one HUD button in step with a single equipment cell and acts on the item in it. Init finds
 * the cell and subscribes to its stack changes, to the amount of the stack inside and to the
 * button's release; Dispose undoes all of these. Cell events move the amount subscription to the
 * new stack and redraw. A release equips at once when the character is idle, or hooks the running
 * activity and equips when that completes or is cleared; a useable stack also has its use script
 * run.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Stacks;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>
/// The quick-slot button: shows the item in the equipment cell tagged "quick" and, on a press, uses it
/// or puts it on. An item to put on while the character is busy waits for the current activity to end.
/// </summary>
public sealed class QuickButtonController : ControllerBase
{
    public const string QuickTag = "quick";
    public const string EquipBehaviour = "equip";
    public const string TakeLootSound = Sound.TakeLoot;
    public const float EmptyAlpha = 0.5f;

    private BattleController? _battleController;
    private CharacterModel? _character;
    private TagInventoryCell? _equipInventoryCell;
    /// <summary>
    /// The stack that now carries the amount handler, remembered separately so the handler can be
    /// taken off after the cell has already changed its content.
    /// </summary>
    private IInventoryStack? _watchedStack;
    private ICharacterActivity? _currentAction;

    public QuickButtonContainer Container { get; set; } = null!;

    /// <summary>The activity an equip waits for, or none.</summary>
    public ICharacterActivity? WaitingFor => _currentAction;

    public void Init(BattleController battleController)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        _battleController = battleController;
        _character = battleController.PlayerCharacter;
        // Checked before any subscription is made, so a failed Init leaves no handlers behind.
        var view = battleController.CharacterModelView ?? throw new InvalidOperationException("The scene has no player character view");
        // Without a quick cell the button still works as an empty slot: dimmed and without action.
        _equipInventoryCell = view.Equip.TryGetValue(QuickTag, out var cell) ? cell : null;
        if (_equipInventoryCell != null)
        {
            _equipInventoryCell.StackAdded += OnStackAdded;
            _equipInventoryCell.StackRemoved += OnStackRemoved;
            Watch(_equipInventoryCell.Stack);
        }

        Container.Press.Released += OnReleased;
        Draw();
    }

    public override void Dispose()
    {
        // Comes first so that an activity ending later cannot call Equip on a disposed controller.
        StopWaiting();
        Watch(null);
        if (_equipInventoryCell != null)
        {
            _equipInventoryCell.StackAdded -= OnStackAdded;
            _equipInventoryCell.StackRemoved -= OnStackRemoved;
        }

        Container.Press.Released -= OnReleased;
        _equipInventoryCell = null;
        _character = null;
    }

    private void OnStackAdded(IInventoryCell cell, IInventoryStack stack)
    {
        Watch(stack);
        Draw();
    }

    private void OnStackRemoved(IInventoryCell cell, IInventoryStack stack)
    {
        Watch(null);
        Draw();
    }

    private void OnAmountChanged(IInventoryStack stack, int oldAmount, int newAmount) =>
        Container.CountLabel.Text = newAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves the amount handler from the old stack to the given one, so at most one stack is
    /// watched; null only detaches.
    /// </summary>
    private void Watch(IInventoryStack? stack)
    {
        if (_watchedStack != null)
        {
            _watchedStack.AmountChanged -= OnAmountChanged;
        }

        _watchedStack = stack;
        if (stack != null)
        {
            stack.AmountChanged += OnAmountChanged;
        }
    }

    private void Draw()
    {
        var stack = _equipInventoryCell?.Stack;
        var has = stack != null;
        Container.DefaultIcon.SetActive(!has);
        Container.Icon.SceneObject.SetActive(has);
        Container.CountLabel.SceneObject.SetActive(has);
        // PressScale ignores a pointer down on a group that is not interactable, so an empty slot
        // does not shrink or fire.
        Container.CanvasGroup.Interactable = has;
        Container.CanvasGroup.Alpha = has ? 1 : EmptyAlpha;
        if (stack == null)
        {
            return;
        }

        if (Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id) is { } record)
        {
            Container.Icon.Sprite = StackIcons.Sprite(record);
            Container.Icon.Color = StackIcons.Tint(stack.Id);
        }

        // A stack that can hold only one item shows no number; one that can hold 20 and has 5
        // shows "5".
        Container.CountLabel.Text = stack.MaxAmount() == 1 ? string.Empty : stack.GetAmount().ToString(CultureInfo.InvariantCulture);
    }

    private void OnReleased()
    {
        // Checked again here because the cell can be emptied between the pointer going down and
        // coming up.
        if (_equipInventoryCell?.Stack is not { } stack || !HudButtonServices.MayAct(_character))
        {
            return;
        }

        var record = Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id);
        if (record?.UseBehaviour == EquipBehaviour)
        {
            var head = _character!.Actions.Peek();
            // The default action at the head of the queue means the character is idle, so there is
            // nothing to wait for.
            if (ReferenceEquals(head, _character.Actions.DefaultAction))
            {
                Equip();
            }
            else if (_currentAction == null)
            {
                // Further presses while this is set add no second wait.
                _currentAction = head;
                head.Completed += OnWaitOver;
                head.Cleared += OnWaitOver;
            }
        }

        // The cell is read afresh because Equip may just have moved the item out, in which case
        // there is nothing left here to use.
        if (_equipInventoryCell.Stack is { Useable: true } usable)
        {
            usable.UseScript.Eval(new UseStackContext(_character!, _equipInventoryCell));
            if (Refs.InventoryStackViews.Get<InventoryStackView>(usable.Id) is { SoundUse.Length: > 0 } used)
            {
                DialogServices.Play(used.SoundUse);
            }
        }
    }

    private void OnWaitOver(ICharacterActivity activity)
    {
        // Both handlers go before equipping, so an activity that raises Completed and then Cleared
        // equips only once.
        StopWaiting();
        Equip();
    }

    private void StopWaiting()
    {
        if (_currentAction != null)
        {
            _currentAction.Completed -= OnWaitOver;
            _currentAction.Cleared -= OnWaitOver;
            _currentAction = null;
        }
    }

    /// <summary>Moves the quick item onto the first worn cell whose tag the item carries.</summary>
    private void Equip()
    {
        // Takes whatever the cell holds now: if the item was swapped during the wait, the new one
        // is moved, and if it was removed nothing happens.
        if (_equipInventoryCell?.Stack is not { } stack || _character == null)
        {
            return;
        }

        foreach (var inventory in _character.Equip.Inventories)
        {
            foreach (var cell in inventory.Cells)
            {
                // The quick cell itself must be skipped, since an item carrying its tag would
                // otherwise match it and be dragged onto its own place.
                if (cell is TagInventoryCell tagged && !ReferenceEquals(tagged, _equipInventoryCell) && stack.Tags.Contains(tagged.Tag))
                {
                    _character.Equip.DragItemTo(_equipInventoryCell, tagged);
                    DialogServices.Play(TakeLootSound);
                    return;
                }
            }
        }
    }
}
