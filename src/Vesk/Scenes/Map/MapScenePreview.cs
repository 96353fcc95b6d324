using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Scenes.Map;

/// <summary>
/// Sets the map up for a screenshot from $VESK_MAP_PREVIEW, a list of "night", "trip", "run",
/// "dialog" and "event" (for example "night,trip"): the hour, a trip to the forest under way, its
/// travel dialog, the trader's visit started before the map greets the player. Nothing happens
/// without the variable.
/// </summary>
public sealed class MapScenePreview : Component
{
    public const string Variable = "VESK_MAP_PREVIEW";
    public const string Destination = "forest";

    private int _framesLeft = 20;

    public MapSceneController Controller { get; set; } = null!;

    public const string PreviewEvent = "trader_visit";

    private static string[] Wanted => (Environment.GetEnvironmentVariable(Variable) ?? string.Empty).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    protected override void Awake()
    {
        // Before the scene is shown, so the event gets its marker and its notice.
        if (Wanted.Contains("event") && QoInjector.IsBound<VeskAppCore>() && QoInjector.Require<VeskAppCore>().Map is { } map)
        {
            map.Movement.TriggerEventByName(PreviewEvent);
        }
    }

    protected override void Update()
    {
        if (_framesLeft-- != 0)
        {
            return;
        }

        var wanted = Wanted;
        if (wanted.Length == 0 || !QoInjector.IsBound<VeskAppCore>())
        {
            return;
        }

        var core = QoInjector.Require<VeskAppCore>();
        var movement = Controller.Movement;
        var forest = movement.MapDescription.Points[Destination];
        Log.Info($"Map preview: {string.Join(", ", wanted)}");
        if (wanted.Contains("night") && core.Time is { } day)
        {
            day.AddShift(((23f - day.DaytimeHour) % 24f + 24f) % 24f);
        }

        if (wanted.Contains("trip") && !movement.IsMoving)
        {
            movement.MoveToPoint(forest);
            if (wanted.Contains("run") && movement.CanBoostMovement())
            {
                movement.BoostMovement();
            }
        }

        if (wanted.Contains("dialog"))
        {
            Controller.OpenPointDialog(forest, true);
        }
    }
}
