using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>
/// What the HUD's buttons need of the location scene besides its controller: the interface's mode,
/// the builder's build mode and the location's world. The location scene's HUD root hands one in
/// (its UI model view's selection and its builder); <see cref="LocationHudScene"/> is a plain one.
/// </summary>
public interface ILocationHudScene
{
    /// <summary>The location interface's mode (<see cref="UiState.Main"/> or <see cref="UiState.Builder"/>).</summary>
    Selection<UiState> UiSelection { get; }

    /// <summary>The location selection is the home state: the player is in its own base.</summary>
    bool IsHomeLocation { get; }

    /// <summary>Enters or leaves the builder's build mode.</summary>
    void ChangeBuilderMode(bool state);

    /// <summary>The running location's world (resource nodes), none where the scene has no location.</summary>
    LocationController? LocationController { get; }
}

/// <summary>A location scene for the HUD made of plain parts: a selection, a flag and a build-mode hook.</summary>
public sealed class LocationHudScene : ILocationHudScene
{
    public Selection<UiState> UiSelection { get; init; } = new() { Item = UiState.Main };

    public Func<bool> IsHome { get; init; } = () => false;

    public Action<bool> BuilderMode { get; init; } = _ => { };

    public Func<LocationController?> Location { get; init; } = () => null;

    public bool IsHomeLocation => IsHome();

    public LocationController? LocationController => Location();

    public void ChangeBuilderMode(bool state) => BuilderMode(state);
}
