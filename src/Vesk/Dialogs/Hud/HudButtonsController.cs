using Vesk.App.View;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Dialogs.Hud.Panels;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud;

/// <summary>
/// The location HUD's buttons and status panels as one piece: <see cref="HudLayout.Build"/> lays them
/// out on a canvas, <see cref="Init"/> binds them to the scene and <see cref="Dispose"/> lets go. Each
/// frame it steps the auto-use button. The HUD root flashes <see cref="DamageVignette"/> and switches
/// <see cref="AutoUse"/> off when the interface leaves its main state.
/// </summary>
public sealed class HudButtonsController : ControllerBase
{
    private static int _liveCount;
    private readonly BuffPanelPresenter _buffPanel = new();
    private readonly MandrakeVignettePresenter _mandrake = new();
    private bool _inited;

    public AutoUseController AutoUse { get; set; } = null!;

    public QuickButtonController QuickButton { get; set; } = null!;

    public BuilderButtonContoller BuilderButton { get; set; } = null!;

    public CraftButtonController CraftButton { get; set; } = null!;

    public InventoryButtonController InventoryButton { get; set; } = null!;

    public StoreButtonController StoreButton { get; set; } = null!;

    public SettingsController Settings { get; set; } = null!;

    public CurrencyController Currency { get; set; } = null!;

    public DurabilityController Durability { get; set; } = null!;

    public BuffPanelView BuffPanel { get; set; } = null!;

    public MandrakeVignetteView MandrakeVignette { get; set; } = null!;

    public DamageVignetController DamageVignette { get; set; } = null!;

    public bool IsInitialized => _inited;

    /// <summary>A location HUD with its own bag button is set up (the corner bag of the other scenes then hides).</summary>
    public static bool AnyLive => _liveCount > 0;

    /// <summary>Sets every button and panel up for the scene, in the order the HUD root expects.</summary>
    public void Init(BattleController battleController, ILocationHudScene scene)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        AutoUse.Init(battleController, scene);
        Settings.Init();
        BuilderButton.Init(battleController, scene);
        InventoryButton.Init();
        StoreButton.Init(battleController);
        QuickButton.Init(battleController);
        CraftButton.Init();
        Currency.Init();
        if (battleController.CharacterModelView is { } view)
        {
            Durability.Init(view);
        }

        BuffPanel.Attach(_buffPanel);
        MandrakeVignette.Attach(_mandrake);
        _inited = true;
        _liveCount++;
    }

    public override void Dispose()
    {
        if (!_inited)
        {
            return;
        }

        _inited = false;
        _liveCount--;
        AutoUse.Dispose();
        Settings.Dispose();
        BuilderButton.Dispose();
        InventoryButton.Dispose();
        StoreButton.Dispose();
        QuickButton.Dispose();
        CraftButton.Dispose();
        Currency.Dispose();
        Durability.Dispose();
        BuffPanel.Detach();
        MandrakeVignette.Detach();
    }

    /// <summary>One frame of the buttons that act on their own.</summary>
    public void CallUpdate() => AutoUse.CallUpdate();

    protected override void Update()
    {
        if (_inited)
        {
            CallUpdate();
        }
    }

    protected override void OnDestroy() => Dispose();
}
