/*
 * Decides which notices are due on the map and shows them. Show starts ShowSequence through
 * ShowGuarded; it attaches the points, places the camera and then awaits the night guest, ruins
 * and event notices in turn. Amounts in the player's resources and a mark on each event keep a
 * notice from repeating. The ruins check also runs when the popup stack clears, and the start of a
 * trip may bring up a rating popup. Show and the stack signal do not await their tasks, so the
 * guarded wrappers log what fails.
 */
using Vesk.App.Data;
using System.Globalization;
using Vesk.Engine.Core;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

public sealed partial class MapSceneController
{
    public const string NightGuestNotify = "nightguest_notify";
    public const string RatePopup1 = "rate.popup1";
    public const string RatePopup2 = "rate.popup2";
    public const string RatedLocation = "ruins_01";
    /// <summary>
    /// Compared with a strict greater-than, so an event with exactly 10 left gets no notice. The
    /// event sound uses the same limit.
    /// </summary>
    public const double EventNoticeMinTime = 10;

    /// <summary>The notices that greet the player, one after another; a failure ends the sequence.</summary>
    public async Task ShowSequence()
    {
        var movement = Movement;
        // Init must have run before this, since it creates the points controller.
        _pointsController!.Attach(movement, OpenPointDialog);
        MapCameraDrag.FocusImmediately(IMapSceneHost.GroundOf(movement.CurrMapPointDescription));

        // The whole part of the amount is the state: 1, or 1.9, means the notice is due. The 2 is
        // written only after the dialog's task ends, so a failure there leaves the notice due.
        if (Core.Player?.Resources[NightGuestNotify] is { } guest && (int)Math.Truncate(guest.Amount) == 1)
        {
            await _dialogs.ShowNightGuest();
            guest.Amount = 2;
        }

        await ShowRuinsPopups();
        // Loops over a copy, because the events may change while a popup is awaited. The
        // conditions are read when an event's turn comes, so one that ran down behind an earlier
        // popup is skipped.
        foreach (var mapEvent in movement.Events.ToList())
        {
            if (mapEvent.IsActive && !mapEvent.IsNotified && mapEvent.TimeLeft > EventNoticeMinTime)
            {
                await ShowEventPopup(mapEvent);
            }
        }
    }

    public async Task ShowRuinsPopups()
    {
        await ShowRuinsPopup("ruins_01", "ui.plan_a_opened");
        await ShowRuinsPopup("ruins_02", "ui.plan_b_opened");
    }

    public async Task ShowRuinsPopup(string ruinsName, string popupPrefix)
    {
        // For "ruins_01" this reads "ruins_01_notified", where a true value means the notice is
        // still due. A missing player, a missing resource and a flag that is not true all lead to
        // the return below.
        var flag = Core.Player?.Resources[string.Format(CultureInfo.InvariantCulture, "{0}_notified", ruinsName)];
        if (flag is not { IsTrue: true })
        {
            return;
        }

        // Cleared before it shows, so it never shows twice, even when the game stops while it is open.
        flag.Amount = 0;
        if (await _dialogs.ShowEventMessage(popupPrefix + ".title", popupPrefix + ".text", MapDialogs.RuinsPicture))
        {
            // The ruins' name is also the key of its map point, so the map must contain a point
            // with that id.
            await MapCameraDrag.Focus(IMapSceneHost.GroundOf(Movement.MapDescription.Points[ruinsName]));
        }
    }

    public async Task ShowEventPopup(MapEventModel mapEvent)
    {
        ArgumentNullException.ThrowIfNull(mapEvent);
        Audio.PlaySound(MapSounds.Ravens, false);
        var id = EventTermId(mapEvent.Description);
        var answer = await _dialogs.ShowEventMessage($"map.event.{id}.name", $"map.event.{id}.text", mapEvent.Description.Image);
        // Marked whatever the answer, but only after the popup's task ends: if it throws, the
        // event stays unmarked. The answer decides only whether the camera moves.
        mapEvent.MarkNotified();
        if (answer && mapEvent.PointDescription is { } point)
        {
            await MapCameraDrag.Focus(IMapSceneHost.GroundOf(point));
        }
    }

    /// <summary>The id that an event's terms are formed from: its name, or the id inside a name that is already a whole term.</summary>
    public static string EventTermId(MapEventDescription description)
    {
        ArgumentNullException.ThrowIfNull(description);
        var name = description.Name;
        const string prefix = "map.event.";
        const string suffix = ".name";
        // "map.event.trader_visit.name" gives "trader_visit", and a plain "trader_visit" comes
        // back as it is. The length test matters for "map.event.name", where prefix and suffix
        // share a dot: without it the range would run from 10 to 9 and throw.
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(suffix, StringComparison.Ordinal) && name.Length > prefix.Length + suffix.Length
            ? name[prefix.Length..^suffix.Length]
            : name;
    }

    /// <summary>Which rating popup a trip offers: 1, 2 or 0 for none.</summary>
    public static int RatePopupFor(double popup1, double popup2, string destinationLocation, string startLocation)
    {
        // Fractions are dropped, so 0.5 counts as 0. The -1 that OnMoveStarted passes for a
        // missing resource matches neither 0 nor 5, so it offers nothing.
        var p1 = (int)Math.Truncate(popup1);
        var p2 = (int)Math.Truncate(popup2);
        if (p1 == 0 && destinationLocation == RatedLocation)
        {
            return 1;
        }

        // The second popup belongs to a trip that leaves the rated location: amounts 5 and 0 with
        // a start at "ruins_01" give 2, while 5 and 1 give 0.
        return p2 == 0 && p1 == 5 && startLocation == RatedLocation ? 2 : 0;
    }

    private async Task ShowGuarded()
    {
        try
        {
            await ShowSequence();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The map's notices stopped");
        }
    }

    /// <summary>
    /// A ruins popup that closes may itself clear the stack; its flag is 0 by then, so this check
    /// does not open it again.
    /// </summary>
    private void OnStackCleared() => _ = RuinsGuarded();

    private async Task RuinsGuarded()
    {
        try
        {
            await ShowRuinsPopups();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The ruins notice stopped");
        }
    }

    private void OnMoveStarted()
    {
        if (Core.Player is not { } player)
        {
            return;
        }

        var movement = Movement;
        // When a move starts, the current point is taken as the destination and the last point as
        // the start.
        var which = RatePopupFor(
            player.Resources[RatePopup1]?.Amount ?? -1,
            player.Resources[RatePopup2]?.Amount ?? -1,
            movement.CurrMapPointDescription.LocationId,
            movement.LastMapPointDescription.LocationId);
        if (which != 0)
        {
            _ = _dialogs.ShowRatePopup(which);
        }
    }
}
