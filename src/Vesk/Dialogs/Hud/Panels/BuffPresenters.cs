using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Effects;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Hud.Panels;

/// <summary>A buff the HUD shows as an icon while it lasts.</summary>
public abstract class BuffPresenter : VeskPresenter
{
    /// <summary>Fires when what the buff depends on changes (and on the step after a view binds).</summary>
    public abstract QoSignal ChangedSignal { get; }

    public abstract bool IsActive { get; }
}

/// <summary>Double experience: on while the boost's end ("experience_boost_ts", seconds since 1970) lies ahead.</summary>
public sealed class DoubleXpBuffPresenter : BuffPresenter
{
    public const string BoostResource = "experience_boost_ts";

    private static readonly QoSignal _never = new QoSignalEmitter(false);
    private IResource? _doubleXpResource;

    public override QoSignal ChangedSignal => _doubleXpResource?.ChangedSignal ?? _never;

    public override bool IsActive => _doubleXpResource != null && _doubleXpResource.Amount > Timer.Now;

    private QoTimerEngine Timer => QoInjector.Require<QoTimerEngine>();

    protected override void OnAttached()
    {
        base.OnAttached();
        _doubleXpResource = DialogServices.Game.Player?.Resources[BoostResource];
    }
}

/// <summary>The mandrake: on while the player's character has a mandrake effect that is not over.</summary>
public sealed class MandrakeBuffPresenter : BuffPresenter
{
    private static readonly QoSignal _never = new QoSignalEmitter(false);

    public override QoSignal ChangedSignal => Character?.Effects.ChangedSignal ?? _never;

    public override bool IsActive => HasMandrake(Character);

    private static CharacterModel? Character => DialogServices.Game.PlayerCharacter;

    public static bool HasMandrake(CharacterModel? character) =>
        character != null && character.Effects.Any(effect => effect is MandrakeEffect { IsOver: false });
}

/// <summary>The HUD's buff icons: one presenter for each buff.</summary>
public sealed class BuffPanelPresenter : VeskPresenter
{
    public DoubleXpBuffPresenter DoubleXpBuffPresenter { get; } = new();

    public MandrakeBuffPresenter MandrakeBuffPresenter { get; } = new();
}

/// <summary>The mandrake's pulsing vignette: on with the mandrake buff.</summary>
public sealed class MandrakeVignettePresenter : VeskPresenter
{
    private readonly MandrakeBuffPresenter _buff = new();

    public QoSignal ChangedSignal => _buff.ChangedSignal;

    public bool IsActive => _buff.IsActive;
}
