using Vesk.App.Flow;
using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// Clears the frame figures once the location is on screen, so they describe the visit and not the loading
/// behind it. For screenshots, $VESK_LOCATION_PREVIEW=death lets a wolf kill the player three seconds in.
/// </summary>
public sealed class LocationSceneShow : Component
{
    public const string PreviewVariable = "VESK_LOCATION_PREVIEW";
    public const double DeathAfter = 3;

    private bool _cleared;
    private double _shownAt;
    private bool _killed;

    protected override void Update()
    {
        if (GetComponent<BattleController>() is not { IsVisiting: true } battle)
        {
            return;
        }

        if (!_cleared)
        {
            _cleared = true;
            _shownAt = Time.TimeSinceStartup;
            RenderPipeline.Statistics.Clear();
        }

        if (!_killed && Time.TimeSinceStartup - _shownAt > DeathAfter && Wants("death"))
        {
            _killed = true;
            var wolf = QoInjector.Require<References>().Avatars.Get<AvatarDescription>("wolf");
            battle.PlayerCharacter?.Hit(10_000, battle.PlayerCharacter.Position, DamageSource.MOB, null, 0, wolf, wolf?.View.Name ?? string.Empty);
        }
    }

    private static bool Wants(string what) =>
        (Environment.GetEnvironmentVariable(PreviewVariable) ?? string.Empty).Split(',').Contains(what, StringComparer.Ordinal);
}
