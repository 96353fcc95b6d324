/*
 * Runs two sound loops while the map is open: the ambience, and a call that repeats while an event
 * has enough time left. Init starts them through StartRoutines and Dispose ends them through
 * StopRoutines. Both methods raise the shared generation number, and a loop leaves at its next
 * check once its own number is out of date.
 */
using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

public sealed partial class MapSceneController
{
    public const double EventSoundInterval = 10;

    /// <summary>The ambience for the time of day: night has its own.</summary>
    public static string AmbienceFor(VeskDayEngine.Daytime daytime) =>
        daytime == VeskDayEngine.Daytime.Night ? MapSounds.AmbientNight : MapSounds.AmbientDay;

    private void StartRoutines()
    {
        // Raising the number here also retires loops from an earlier start, so two sets do not go
        // on side by side.
        var generation = ++_routineGeneration;
        _ = Guard(AmbienceRoutine(generation), "ambience");
        _ = Guard(EventSoundRoutine(generation), "map event sound");
    }

    /// <summary>
    /// A waiting loop is not cancelled: it sleeps out its delay, sees the new number and ends
    /// without another sound.
    /// </summary>
    private void StopRoutines() => _routineGeneration++;

    private async Task AmbienceRoutine(int generation)
    {
        while (generation == _routineGeneration)
        {
            // The time of day is read once per clip, so nightfall is heard only when the day clip
            // has run its length. Without a clock it counts as day.
            var name = AmbienceFor(Core.Time?.CurrentDaytime ?? VeskDayEngine.Daytime.Day);
            var views = Audio.AudioViews ?? throw new InvalidOperationException("No audio views");
            var length = views[name].Length;
            Audio.PlaySound(name, false);

            // A clip without a length would play again on every frame.
            await Frames.Seconds(Math.Max(length, 1));
        }
    }

    private async Task EventSoundRoutine(int generation)
    {
        while (generation == _routineGeneration)
        {
            // A map that is not loaded gives null, which is not true, so the loop stays silent and
            // tries again after the interval.
            if (Core.Map?.Movement.Events.Any(e => e.IsActive && e.TimeLeft > EventNoticeMinTime) == true)
            {
                Audio.PlaySound(MapSounds.MapEvent, false);
            }

            await Frames.Seconds(EventSoundInterval);
        }
    }

    private static async Task Guard(Task routine, string name)
    {
        try
        {
            await routine;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"The map's {name} stopped");
        }
    }
}
