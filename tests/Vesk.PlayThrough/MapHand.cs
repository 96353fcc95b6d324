using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Vesk.Engine.Scenes;
using Vesk.Scenes.Map;

namespace Vesk.PlayThrough;

/// <summary>
/// Playing the world map as a player does: pan the map until a place shows clear of the interface,
/// tap its model, pick a way of travel in its dialog, wait for the marker to arrive and press Enter.
/// </summary>
public static partial class MapHand
{
    public const string PointDialog = "MapPointDialog";
    public const string WalkButton = "MapPointDialog/Buttons/Walk";
    public const string RunButton = "MapPointDialog/Buttons/Run";
    public const string EnterButton = "EnterButton/Enter";

    /// <summary>The map scene's controller, once the map shows.</summary>
    public static MapSceneController Map(PlayGame game) =>
        game.ShownScene == "map" && game.Scenes.Get<MapSceneController>() is { } map ? map : throw new PlayException("The map does not show");

    /// <summary>Where a tap on the place's model lands: its collider's centre.</summary>
    public static Vector3 TapPointOf(string pointId)
    {
        var model = SceneManager.LoadedScenes.Select(s => s.Find("Point " + pointId)).OfType<SceneObject>().FirstOrDefault()?.GetComponentInChildren<ColliderButton>()
            ?? throw new PlayException($"The map has no place '{pointId}'");
        return model.Transform.Position + model.Offset;
    }

    /// <summary>Pans the map (drags the ground) until the place shows in the open middle of the screen.</summary>
    public static void BringIntoView(PlayGame game, string pointId)
    {
        var map = Map(game);
        for (var drag = 0; drag < 16; drag++)
        {
            var at = game.ScreenPointOf(TapPointOf(pointId));
            if (IsClear(game, at))
            {
                return;
            }

            var centre = new Vector2(game.Backend.ScreenWidth / 2f, game.Backend.ScreenHeight * 0.55f);
            var delta = centre - at;
            var most = game.Backend.ScreenHeight * 0.3f;
            if (delta.Length() > most)
            {
                delta = Vector2.Normalize(delta) * most;
            }

            var from = FreePointNear(game, centre - (delta / 2));
            Engine.Core.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Play: '{pointId}' shows at ({at.X:0}, {at.Y:0}); dragging the map from ({from.X:0}, {from.Y:0}) by ({delta.X:0}, {delta.Y:0}); enabled {map.MapCameraDrag.IsEnabled} rig {map.MapCameraDrag.Transform.Position}"));
            game.Drag(from, from + delta);
            game.WaitUntil(() => !map.MapCameraDrag.IsDrag && !map.MapCameraDrag.IsFocusing && map.MapCameraDrag.Velocity.LengthSquared() <= 0.01f, "the map stops coasting after the drag", 600);
        }

        throw new PlayException($"The place '{pointId}' did not come into view after 16 drags of the map");
    }

    /// <summary>Taps the place's model and waits for its travel dialog.</summary>
    /// <summary>Centres the map on a place, then drags the ground toward the bottom-left corner, a tenth of the screen a drag.</summary>
    public static void PanTowardBottomLeft(PlayGame game, string pointId, int drags, Action? afterEachDrag = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var map = Map(game);
        _ = map.MapCameraDrag.Focus(TapPointOf(pointId));
        game.WaitUntil(() => !map.MapCameraDrag.IsFocusing, $"the map centres on '{pointId}'", 600);
        var screen = new Vector2(game.Backend.ScreenWidth, game.Backend.ScreenHeight);
        for (var i = 0; i < drags; i++)
        {
            game.Drag(screen / 2, (screen / 2) - (screen / 10));
            game.WaitUntil(() => !map.MapCameraDrag.IsDrag && map.MapCameraDrag.Velocity.LengthSquared() <= 0.01f, "the map stops", 600);
            afterEachDrag?.Invoke();
        }
    }

    public static void OpenPlace(PlayGame game, string pointId)
    {
        BringIntoView(game, pointId);
        game.ClickWorld(TapPointOf(pointId));
        game.WaitForClickable(RunButton, 300);
    }

    /// <summary>
    /// Presses Run (or Walk) in the open travel dialog and waits for the marker to reach the place;
    /// the wait's budget is the trip time the dialog shows, and a little more.
    /// </summary>
    public static void Travel(PlayGame game, string pointId, bool run)
    {
        var button = run ? RunButton : WalkButton;
        var shown = UiTree.Find(button + "/Time") is { } time ? UiTree.TextOf(time) : null;
        var seconds = SecondsIn(shown) ?? throw new PlayException($"The travel dialog shows no trip time on {button} (\"{shown}\")");
        game.Click(button);
        var movement = Map(game).Movement;
        var budget = (int)Math.Ceiling(seconds / game.Options.Step * 1.2) + 300;
        game.WaitUntil(() => !movement.IsMoving && game.Core.CurrentPointId == pointId, $"the marker arrives at '{pointId}' ({shown} of travel)", budget);
    }

    /// <summary>Presses the Enter button over the marker and waits for the place's location to show.</summary>
    public static void Enter(PlayGame game, string pointId)
    {
        game.Click(EnterButton, 300);
        game.WaitUntil(() => game.ShownScene == "battle", $"the location '{pointId}' shows", 1_500);
        if (game.Core.CurrentPointId != pointId)
        {
            throw new PlayException($"Entered '{game.Core.CurrentPointId}', not '{pointId}'");
        }
    }

    /// <summary>Seconds in a shown time: "1:40", "01:02:03", "1m 40s", "2h 5m", "45s".</summary>
    public static double? SecondsIn(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var clock = ClockPattern().Match(text);
        if (clock.Success)
        {
            var parts = clock.Value.Split(':').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).Reverse().ToArray();
            return parts.Select((p, i) => p * Math.Pow(60, i)).Sum();
        }

        double total = 0;
        var any = false;
        foreach (Match unit in UnitPattern().Matches(text))
        {
            var n = int.Parse(unit.Groups[1].Value, CultureInfo.InvariantCulture);
            total += n * (char.ToLowerInvariant(unit.Groups[2].Value[0]) switch { 'd' => 86_400, 'h' => 3_600, 'm' => 60, _ => 1 });
            any = true;
        }

        return any ? total : null;
    }

    private static bool IsClear(PlayGame game, Vector2 at)
    {
        var w = game.Backend.ScreenWidth;
        var h = game.Backend.ScreenHeight;
        return at.X > w * 0.15f && at.X < w * 0.85f && at.Y > h * 0.25f && at.Y < h * 0.8f && UiTree.Under(at) == null;
    }

    // A start for a drag that presses the ground, not a marker or a panel.
    private static Vector2 FreePointNear(PlayGame game, Vector2 wanted)
    {
        for (var ring = 0; ring < 8; ring++)
        {
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.PI / 4;
                var p = wanted + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring * 30);
                if (p.X > 0 && p.Y > 0 && p.X < game.Backend.ScreenWidth && p.Y < game.Backend.ScreenHeight && UiTree.Under(p) == null)
                {
                    return p;
                }
            }
        }

        throw new PlayException($"No free ground to drag near {wanted}");
    }

    [GeneratedRegex(@"\d+(:\d{1,2})+")]
    private static partial Regex ClockPattern();

    [GeneratedRegex(@"(\d+)\s*([dhms])", RegexOptions.IgnoreCase)]
    private static partial Regex UnitPattern();
}
