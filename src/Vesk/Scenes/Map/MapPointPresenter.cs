/*
 * Supplies one map point's state to its views and turns a tap into the travel dialog. The scene
 * object and the screen marker bind to ChangedSignal and reread the properties when it fires: on
 * an icon switch, on a change of the visibility condition and, for the player's home, on a change
 * of name. Conditions are tested against the script context; without one the point counts as
 * visible and enterable. Derived presenters can override the visibility and timer members and
 * signal through EmitChanged.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Content.Scripts;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>What one map point shows (object, marker, name, icon) and its tap, which opens the travel dialog.</summary>
public class MapPointPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private readonly MapPointDescription _pointDescription;
    private readonly IMapMovement _mapMovement;
    private readonly Func<MapPointDescription, bool, VeskPresenter?>? _openDialog;
    private bool _isIconActive = true;

    /// <param name="openDialog">Shows the travel dialog for (point, canEnter); none where the scene has no dialogs.</param>
    public MapPointPresenter(MapPointDescription pointDescription, IMapMovement mapMovement, Func<MapPointDescription, bool, VeskPresenter?>? openDialog)
    {
        _pointDescription = pointDescription;
        _mapMovement = mapMovement;
        _openDialog = openDialog;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public MapPointDescription PointDescription => _pointDescription;

    public Vector3 Position => _pointDescription.Position;

    public int Danger => _pointDescription.DangerStat;

    public string MapIcon => _pointDescription.MapIcon;

    public Color MapIconColor => _pointDescription.MapIconColor;

    public bool HasSpecialMapIcon => !string.IsNullOrEmpty(_pointDescription.MapIcon);

    public virtual bool IsVisible => Context is not { } context || _pointDescription.IsVisible.IsTrue(context);

    /// <summary>
    /// An ordinary point has no countdown; a derived presenter that shows one overrides this
    /// together with TimeLeft.
    /// </summary>
    public virtual bool IsTimerVisible => false;

    public virtual double TimeLeft => 0;

    public bool IsPlayerHome => _pointDescription.Id == _mapMovement.HomePointId;

    public bool IsNameVisible => _pointDescription.IsEnemyHouse || IsPlayerHome;

    /// <summary>
    /// Home is tested first, so it shows the player's name even if the point is also an enemy's
    /// house. The name is empty while the player or the map is missing, and for other points.
    /// </summary>
    public string Name =>
        IsPlayerHome ? Core.Player?.Name ?? string.Empty
        : _pointDescription.IsEnemyHouse && Core.Map is { } map ? map.GetEnemyName(_pointDescription.Id)
        : string.Empty;

    public bool IsIconActive => _isIconActive;

    public void ActivateIcon()
    {
        _isIconActive = true;
        _changedSignal.Emit();
    }

    public void DeactivateIcon()
    {
        _isIconActive = false;
        _changedSignal.Emit();
    }

    public void OnButtonClicked()
    {
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        // The click sounds, but no dialog opens for the point where the player stands, nor for any
        // point during a trip.
        if (_pointDescription.Id == _mapMovement.CurrMapPointDescription.Id || _mapMovement.IsMoving)
        {
            return;
        }

        // A failed condition does not stop the dialog; it is passed on, and the dialog shows its
        // lock panel instead of the buttons.
        var canEnter = Context is not { } context || _pointDescription.CanEnter.IsTrue(context);
        _openDialog?.Invoke(_pointDescription, canEnter);
    }

    /// <summary>
    /// The binding is checked before Core is used. Callers read null as having no conditions to
    /// test.
    /// </summary>
    protected ScriptContext? Context => QoInjector.IsBound<App.Flow.VeskAppCore>() ? Core.DefaultContextIfLoaded : null;

    protected void EmitChanged() => _changedSignal.Emit();

    protected override void OnAttached()
    {
        base.OnAttached();
        // Only the home point shows the player's name, so other points need no binding to it.
        if (IsPlayerHome && QoInjector.IsBound<App.Flow.VeskAppCore>() && Core.Player is { } player)
        {
            Bind(player.NameChangedSignal, _changedSignal.Emit);
        }

        if (Context is { } context)
        {
            // Keeps the views in step when the visibility condition changes after attaching.
            Bind(_pointDescription.IsVisible.Observe(context), _changedSignal.Emit);
        }
    }
}
