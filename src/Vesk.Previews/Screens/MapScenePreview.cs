using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Scenes.Map;

namespace Vesk.Previews.Screens;

/// <summary>
/// Sets the map up for a screenshot from a list of "night", "trip", "run", "dialog", "event", "to:ID"
/// and "enter" (for example "night,trip"): the hour, a trip to the forest (or the point ID) under way,
/// its travel dialog, the trader's visit started before the map greets the player, and entering the
/// point once the trip has ended. Nothing happens with an empty list.
/// </summary>
public sealed class MapScenePreview : Component
{
    public const string Destination = "forest";

    private int _framesLeft = 20;
    private bool _entering;

    public MapSceneController Controller { get; set; } = null!;

    public const string PreviewEvent = "trader_visit";

    /// <summary>The words asked for; set before the scene wakes.</summary>
    public IReadOnlyList<string> Wanted { get; set; } = [];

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
        if (_framesLeft < 0)
        {
            EnterWhenArrived();
            return;
        }

        if (_framesLeft-- != 0)
        {
            return;
        }

        var wanted = Wanted;
        if (wanted.Count == 0 || !QoInjector.IsBound<VeskAppCore>())
        {
            return;
        }

        var core = QoInjector.Require<VeskAppCore>();
        var movement = Controller.Movement;
        var to = wanted.FirstOrDefault(w => w.StartsWith("to:", StringComparison.Ordinal))?[3..] ?? Destination;
        if (!movement.MapDescription.Points.TryGetValue(to, out var forest))
        {
            Log.Error($"Map preview: no point {to}");
            return;
        }

        _entering = wanted.Contains("enter");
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

    private void EnterWhenArrived()
    {
        if (_entering && !Controller.Movement.IsMoving)
        {
            _entering = false;
            Controller.EnterLocation();
        }
    }
}
