using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Location.Minimap;
using Vesk.Play.Controls;

namespace Vesk.Play.Stage;

/// <summary>
/// The location HUD's scene parts. Parts a scene does not have stay empty and are skipped; the pieces
/// built elsewhere (main HUD, status bar, speech bubbles, tooltip, vignette, build panels) come in
/// through their small interfaces.
/// </summary>
public sealed class BattleUiContainer : Component
{
    public Camera? MainCamera { get; set; }

    public Canvas? MainCanvas { get; set; }

    /// <summary>The canvas of the elements that follow things in the world (speech bubbles, numbers).</summary>
    public Canvas? HudCanvas { get; set; }

    public IBattleHudPart? MainUiController { get; set; }

    /// <summary>The main HUD's root object, shown with the play HUD.</summary>
    public SceneObject? MainUiRoot { get; set; }

    public IBattleHudPart? InventoryUiController { get; set; }

    public IBuildModePanel? BuilderUiController { get; set; }

    public IBattleHudPart? BuildButtonsController { get; set; }

    public Component? TooltipController { get; set; }

    public DpadController? DpadController { get; set; }

    public IBattleHudPart? SpeechController { get; set; }

    public IDamageVignet? DamageVignetController { get; set; }

    public FollowPointer? FollowPointer { get; set; }

    public IFollowNotifier? FollowStats { get; set; }

    public MiniMapRenderer? MiniMapRenderer { get; set; }

    /// <summary>The main HUD's auto-use button, switched off when build mode opens.</summary>
    public IAutoUseButton? AutoUseButton { get; set; }

    /// <summary>Further HUD parts, set up after the listed ones and torn down before them.</summary>
    public List<IBattleHudPart> Parts { get; } = [];
}
