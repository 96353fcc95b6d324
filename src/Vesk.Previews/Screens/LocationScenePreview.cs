using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Previews.Screens;

/// <summary>
/// Sets a visit up for a screenshot from a list of words: "death" lets a wolf kill the player three seconds in,
/// and "death,revive" then taps revive four seconds later; "build" opens build mode a second in, as the build button does;
/// "inside" sets the player down a second in, 28 units from the arrival point towards the centre, where the location is seen away from its border;
/// "behind" sets him down two seconds in just behind the tree (a node felled with an axe) nearest to him, as the camera sees it, to look at his see-through silhouette.
/// </summary>
public sealed class LocationScenePreview : Component
{
    public const double DeathAfter = 3;
    public const double ReviveAfter = 4;
    public const double InsideAfter = 1;
    public const float InsideDistance = 28;
    public const double BehindAfter = 2;

    // Once a run: the revived player's next visit is left alone.
    private static bool _previewDone;
    private bool _shown;
    private double _shownAt;
    private bool _killed;
    private bool _revived;
    private bool _building;
    private bool _inside;
    private bool _behind;

    /// <summary>The words asked for; set before the scene wakes.</summary>
    public IReadOnlyList<string> Wanted { get; set; } = [];

    protected override void Update()
    {
        if (GetComponent<BattleController>() is not { IsVisiting: true } battle)
        {
            return;
        }

        if (!_shown)
        {
            _shown = true;
            _shownAt = Time.TimeSinceStartup;
        }

        if (!_building && battle.IsHome && Time.TimeSinceStartup - _shownAt > 1 && Wants("build"))
        {
            _building = true;
            Log.Info("Location preview: build mode at home");
            battle.BattleUiModelView.UiSelection.Item = UiState.Builder;
            battle.BuilderController?.ChangeBuilderMode(true);
        }

        if (!_inside && Time.TimeSinceStartup - _shownAt > InsideAfter && Wants("inside"))
        {
            _inside = true;
            GoInside(battle);
        }

        if (!_behind && Time.TimeSinceStartup - _shownAt > BehindAfter && Wants("behind"))
        {
            _behind = true;
            GoBehindTree(battle);
        }

        if (!_killed && !_previewDone && Time.TimeSinceStartup - _shownAt > DeathAfter && Wants("death"))
        {
            _killed = true;
            _previewDone = true;
            var wolf = QoInjector.Require<References>().Avatars.Get<AvatarDescription>("wolf");
            battle.PlayerCharacter?.Hit(10_000, battle.PlayerCharacter.Position, DamageSource.MOB, null, 0, wolf, wolf?.View.Name ?? string.Empty);
        }

        if (_killed && !_revived && Time.TimeSinceStartup - _shownAt > DeathAfter + ReviveAfter && Wants("revive")
            && (QoInjector.Inject<VeskAppFlow>(false)?.Popup as PopupController)?.Dialogs.OfType<Vesk.Dialogs.Death.DeathPopupPresenter>().FirstOrDefault() is { } death)
        {
            _revived = true;
            death.OnReviveButtonClick();
        }
    }

    private static void GoInside(BattleController battle)
    {
        if (battle.PlayerCharacter is not { } player || battle.LocationController?.Navigator?.Surface is not { } surface)
        {
            return;
        }

        var from = player.Position;
        var toCentre = new System.Numerics.Vector3(-from.X, 0f, -from.Z);
        var length = toCentre.Length();
        var target = length > InsideDistance ? from + (toCentre / length * InsideDistance) : System.Numerics.Vector3.Zero;
        if (surface.SamplePosition(target, 6f, Engine.Navigation.NavigationAreas.AllAreas, out var hit))
        {
            player.SetPosition(hit.Position, true);
            battle.CameraSystemController?.Snap();
        }
    }

    private static void GoBehindTree(BattleController battle)
    {
        if (battle.PlayerCharacter is not { } player || battle.LocationController is not { Navigator.Surface: { } surface } world
            || battle.LocationCamera is not { } camera)
        {
            return;
        }

        var from = player.Position;
        var tree = world.Resources
            .Where(r => r.Key.Description.View.Tool.EndsWith("_axe", StringComparison.Ordinal) && r.Key.Amount > 0)
            .Select(r => r.Value.Container.Root.Position)
            .OrderBy(p => System.Numerics.Vector3.DistanceSquared(p, from))
            .Cast<System.Numerics.Vector3?>()
            .FirstOrDefault();
        var forward = camera.Transform.Forward with { Y = 0 };
        if (tree is not { } at || forward.LengthSquared() < 1e-4f)
        {
            return;
        }

        var target = at + (System.Numerics.Vector3.Normalize(forward) * 1.1f);
        if (surface.SamplePosition(target, 2f, Engine.Navigation.NavigationAreas.AllAreas, out var hit))
        {
            player.SetPosition(hit.Position, true);
            battle.CameraSystemController?.Snap();
        }
    }

    private bool Wants(string what) => Wanted.Contains(what, StringComparer.Ordinal);
}
