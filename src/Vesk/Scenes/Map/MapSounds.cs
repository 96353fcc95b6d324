/*
 * Keeps the sound ids in one place, so that the ids MapSoundRecipes registers are the same ones
 * the map controller plays.
 */
namespace Vesk.Scenes.Map;

/// <summary>The sound ids the map scene plays.</summary>
public static class MapSounds
{
    public const string Click = "interface_click";
    public const string Music = "music_map";
    public const string AmbientDay = "ambient_map_day";
    public const string AmbientNight = "ambient_map_night";
    public const string MapEvent = "map_event";
    public const string Ravens = "interface_event_ravens";
}
