/*
 * Keeps an open workbench page in step with its workbench. Init subscribes to the cells, the skip
 * button, the workbench's changed signal and the engine tick, and Dispose undoes those
 * subscriptions. A tick that passes the throttle updates the workbench and then redraws through
 * UpdateUi, which ends in the subclass's OnUpdate. A change signal goes through OnEnableCraft
 * instead, which redraws, shows or hides the skip button and is followed by a refresh of the
 * result preview.
 */
using System.Globalization;
using Vesk.App.Flow;
using Vesk.Building;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// Drives an open workbench page: brings the workbench up to now ten times a second and draws its
/// progress, time left and skip price; shows the cells' hints while they are empty; pays the skip.
/// </summary>
public abstract class ConversionBehaviourBase
{
    public const float UpdatePeriod = 0.1f;
    public const float DimmedAlpha = 0.3f;

    private readonly QoSystem _system;
    private readonly IWorkbench _workbench;
    /// <summary>
    /// Negative infinity lets the first tick through whatever the clock reads.
    /// </summary>
    private double _lastUpdateTime = double.NegativeInfinity;

    protected ConversionBehaviourBase(ConversionContainer container, IWorkbench workbench, IInventoryCell materialCell, IInventoryCell? secondCell, IInventoryCell resultCell)
    {
        Container = container;
        _workbench = workbench;
        MaterialCell = materialCell;
        SecondCell = secondCell;
        ResultCell = resultCell;
        _system = QoInjector.Require<QoSystem>();
    }

    public ConversionContainer Container { get; }

    public IInventoryCell MaterialCell { get; }

    /// <summary>
    /// Null when the workbench takes a single material; Init and Dispose then leave the second
    /// cell's events and hint alone.
    /// </summary>
    public IInventoryCell? SecondCell { get; }

    public IInventoryCell ResultCell { get; }

    public IWorkbench Workbench => _workbench;

    /// <summary>Opens the store on its coins tab when the skip cannot be paid (the scene wires the store).</summary>
    public Action? OpenCoinsStore { get; set; }

    /// <summary>The engine clock the updates are throttled by; a test moves its own.</summary>
    public Func<double> EngineTime { get; set; } = () => Time.TimeSinceStartup;

    public virtual void Init()
    {
        MaterialCell.StackAdded += OnMaterialCellChanged;
        MaterialCell.StackRemoved += OnMaterialCellChanged;
        DrawHint(Container.MaterialLabel, MaterialCell);
        if (SecondCell != null)
        {
            SecondCell.StackAdded += OnSecondCellChanged;
            SecondCell.StackRemoved += OnSecondCellChanged;
            DrawHint(Container.SecondLabel, SecondCell);
        }

        // Draws the state the page opens with, so a workbench already at work shows its skip
        // button without waiting for a change signal.
        OnEnableCraft(_workbench.IsWorking);
        Container.SkipButton.OnClick.AddListener(OnSkipButtonClick);
        _workbench.ChangedSignal.Bind(WorkbenchOnChanged);
        _system.TickSignal.Bind(OnTick);
        UpdateUi();
    }

    /// <summary>
    /// Must mirror Init subscription by subscription: the container is reused for the next
    /// workbench, so a listener left on its skip button would go on acting on this one.
    /// </summary>
    public virtual void Dispose()
    {
        MaterialCell.StackAdded -= OnMaterialCellChanged;
        MaterialCell.StackRemoved -= OnMaterialCellChanged;
        if (SecondCell != null)
        {
            SecondCell.StackAdded -= OnSecondCellChanged;
            SecondCell.StackRemoved -= OnSecondCellChanged;
        }

        Container.SkipButton.OnClick.RemoveListener(OnSkipButtonClick);
        _workbench.ChangedSignal.Tear(WorkbenchOnChanged);
        _system.TickSignal.Tear(OnTick);
    }

    public abstract void OnUpdate();

    public virtual void OnEnableCraft(bool isWorking)
    {
        UpdateUi();
        Container.SkipButtonGo.SetActive(_workbench.IsWorking);
    }

    /// <summary>
    /// Whether the skip can be paid is asked at the click, not taken from the drawn price. Without
    /// a wired store an unpayable skip does nothing.
    /// </summary>
    public void OnSkipButtonClick()
    {
        if (_workbench.CanSkip())
        {
            _workbench.Skip();
        }
        else
        {
            OpenCoinsStore?.Invoke();
        }
    }

    public void UpdateUi()
    {
        Container.ProgressBar.FillAmount = (float)_workbench.ClampProgress;
        // The label is blank until there is progress. One is added to what remains, so a remainder
        // of 0 is still formatted as 1.
        Container.ProgressBarAmountLabel.Text = _workbench.Progress > 0 ? TextHelper.FormatTimeSpan(_workbench.InverseProgress + 1) : string.Empty;
        Container.SkipAmountLabel.Text = _workbench.SkipPriceAmount().ToString(CultureInfo.InvariantCulture);
        OnUpdate();
    }

    protected static void SetArrow(ConversionContainer container, bool bright) =>
        container.ArrowBack.Color = new Color(1, 1, 1, bright ? 1f : DimmedAlpha);

    /// <summary>
    /// Looks at the cell rather than at the moved stack, so one handler serves both adding and
    /// removing.
    /// </summary>
    protected static void DrawHint(Engine.Ui.Label label, IInventoryCell cell) => label.Enabled = cell.IsEmpty();

    private void WorkbenchOnChanged()
    {
        OnEnableCraft(_workbench.IsWorking);
        Container.ConversionInfoController.UpdateResultInfo(ResultCell, _workbench);
    }

    private void OnTick()
    {
        var now = EngineTime();
        // Measured from the last accepted tick: after an update at 5.00 a tick at 5.06 is dropped,
        // one at 5.12 runs, and the next must come later than about 5.22.
        if (now <= _lastUpdateTime + UpdatePeriod)
        {
            return;
        }

        _lastUpdateTime = now;
        _workbench.Update();
        UpdateUi();
    }

    private void OnMaterialCellChanged(IInventoryCell cell, IInventoryStack stack) => DrawHint(Container.MaterialLabel, cell);

    private void OnSecondCellChanged(IInventoryCell cell, IInventoryStack stack) => DrawHint(Container.SecondLabel, cell);
}
