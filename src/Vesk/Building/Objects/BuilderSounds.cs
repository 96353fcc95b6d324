using Vesk.App.View.Sounds;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Building.Objects;

/// <summary>The base's sounds through the game's sound manager; silent where none is bound (tests, previews without audio).</summary>
public static class BuilderSounds
{
    public const string DoorOpen = "builder_door_open";
    public const string DoorClose = "builder_door_close";

    private static readonly QoRandom _pick = new(17);

    /// <summary>What was asked to play, newest last; kept short, read by tests.</summary>
    public static List<string> Played { get; } = [];

    public static void Play(string sound) => Play(sound, null, false);

    public static void Play(string sound, Transform? follow, bool is3D)
    {
        if (string.IsNullOrEmpty(sound))
        {
            return;
        }

        Played.Add(sound);
        if (Played.Count > 64)
        {
            Played.RemoveAt(0);
        }

        QoInjector.Inject<SoundManager>(false)?.PlayEffect(sound, follow, is3D, false);
    }

    /// <summary>One entry of the list drawn at random; nothing for an empty list.</summary>
    public static void PlayRandom(IReadOnlyList<string> sounds)
    {
        if (sounds.Count > 0)
        {
            Play(sounds[_pick.Index(sounds.Count)]);
        }
    }

    public static double Length(string sound, double fallback) =>
        QoInjector.Inject<SoundManager>(false)?.AudioViews is { } views && views.TryGetValue(sound, out var view) ? view.Length : fallback;
}
