using Vesk.App;
using Vesk.Content.Scripts;
using Vesk.Scenes;

namespace Vesk.ContentLint;

/// <summary>What the lint checks the content against beyond the content itself.</summary>
/// <param name="Keywords">The script keywords the game registers.</param>
/// <param name="Pending">Keywords the content may already use whose classes come later; their records are set apart, not failed.</param>
/// <param name="Sprites">The keys of the interface's sprite atlas; sprite names go unchecked without it.</param>
public sealed record LintOptions(IReadOnlySet<string> Keywords, IReadOnlySet<string> Pending, IReadOnlySet<string>? Sprites = null)
{
    /// <summary>The script keywords of a registry filled the way the game fills its own.</summary>
    public static HashSet<string> GameKeywords() =>
        GameFactories.CreateFilled().KeysOf(typeof(ScriptNode)).ToHashSet(StringComparer.Ordinal);

    /// <summary>The game's keywords and the pending list, with the sprite atlas when the caller has one.</summary>
    public static LintOptions ForGame(IReadOnlySet<string>? sprites = null) => new(GameKeywords(), PendingKeywords.Keys(), sprites);
}
