using Vesk.App;
using Vesk.Content.Scripts;
using Vesk.Engine.Audio;
using Vesk.Scenes;

namespace Vesk.ContentLint;

/// <summary>What the lint checks the content against beyond the content itself.</summary>
/// <param name="Keywords">The script keywords the game registers.</param>
/// <param name="Pending">Keywords the content may already use whose classes come later; their records are set apart, not failed.</param>
/// <param name="Sprites">The keys of the interface's sprite atlas; sprite names go unchecked without it.</param>
/// <param name="Clips">Whether the engine makes a clip for a sound's path; the paths go unchecked without it.</param>
/// <param name="Game">What the game's code names in the content; the reach of code-named things goes unchecked without it.</param>
public sealed record LintOptions(IReadOnlySet<string> Keywords, IReadOnlySet<string> Pending, IReadOnlySet<string>? Sprites = null, Func<string, bool>? Clips = null, GameNames? Game = null)
{
    /// <summary>The script keywords of a registry filled the way the game fills its own.</summary>
    public static HashSet<string> GameKeywords() =>
        GameFactories.CreateFilled().KeysOf(typeof(ScriptNode)).ToHashSet(StringComparer.Ordinal);

    /// <summary>The game's keywords, the pending list, the game's sounds and names, with the sprite atlas when the caller has one.</summary>
    public static LintOptions ForGame(IReadOnlySet<string>? sprites = null) => new(GameKeywords(), PendingKeywords.Keys(), sprites, GameClips(), GameNames.OfGame());

    /// <summary>The clips the engine makes once the game has added the sounds of its own scenes.</summary>
    public static Func<string, bool> GameClips()
    {
        Scenes.Map.MapSoundRecipes.Register();
        Scenes.Location.LocationSceneBuilder.RegisterSounds();
        return AudioClips.Exists;
    }
}
