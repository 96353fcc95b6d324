/*
 * Runs the speech keyword and the two player.inside keywords from JSON and checks who speaks and
 * what is answered. The hero is the player's character, while the wolf only runs scripts. That
 * difference shows whether a keyword looks at the script's owner or at the player. Lines spoken
 * are caught through each character's OnSpeech event.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;

namespace Vesk.Tests.Models;

/// <summary>"speech" and the keywords that ask where the player's character stands.</summary>
public sealed class SpeechAndPlayerKeywordTests : ModelWorld
{
    private readonly CharacterModel _hero;
    private readonly CharacterModel _wolf;
    /// <summary>
    /// Filled by the handler bound in the constructor, so it holds what the hero says and nothing
    /// from the wolf.
    /// </summary>
    private readonly List<(string Text, NotifyHudType Type, NotifyHudPriority Priority, float Duration)> _heroSaid = [];

    public SpeechAndPlayerKeywordTests()
    {
        _hero = NewCharacter();
        _wolf = NewCharacter();
        // Only the hero is made the player's character; the wolf must stay outside for the target
        // and flag tests to prove anything.
        State.Character = _hero;
        _hero.OnSpeech += (text, type, priority, duration) => _heroSaid.Add((text, type, priority, duration));
    }

    /// <summary>
    /// Left out, the fields give neutral, great and 2 seconds. The last case shows that names are
    /// case sensitive and that an unknown value falls back to the default without an error: "Good"
    /// becomes neutral and "urgent" becomes great.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "speech", "text": ["a"]}""", NotifyHudType.Neutral, NotifyHudPriority.Great, 2f)]
    [InlineData("""{"type": "speech", "text": ["a"], "color": "good", "priority": "low", "duration": 4.5}""", NotifyHudType.Good, NotifyHudPriority.Low, 4.5f)]
    [InlineData("""{"type": "speech", "text": ["a"], "color": "bad", "priority": "normal"}""", NotifyHudType.Bad, NotifyHudPriority.Normal, 2f)]
    [InlineData("""{"type": "speech", "text": ["a"], "color": "neutral", "priority": "great"}""", NotifyHudType.Neutral, NotifyHudPriority.Great, 2f)]
    [InlineData("""{"type": "speech", "text": ["a"], "color": "Good", "priority": "urgent"}""", NotifyHudType.Neutral, NotifyHudPriority.Great, 2f)]
    public void Speech_reads_its_kind_weight_and_duration_with_their_defaults(string json, NotifyHudType type, NotifyHudPriority priority, float duration)
    {
        Assert.Equal(1, Eval(json, _hero));
        Assert.Equal([("a", type, priority, duration)], _heroSaid);
    }

    [Fact]
    public void Speech_says_one_line_drawn_from_its_pool_through_its_target()
    {
        var wolfSaid = new List<string>();
        _wolf.OnSpeech += (text, _, _, _) => wolfSaid.Add(text);
        var drawn = new List<(int Min, int Max)>();
        // Records the bounds of each draw and returns the upper one, so the last line of a pool is
        // spoken.
        GlobalRandom.Range = (min, max) =>
        {
            drawn.Add((min, max));
            return max;
        };

        const string wolfLines = """{"type": "speech", "text": ["speech.wolf.1", "speech.wolf.2", "speech.wolf.3"]}""";
        Assert.Equal(1, Eval(wolfLines, _wolf));
        // The wolf runs this script too, but the target sends the line to the hero.
        Assert.Equal(1, Eval("""{"type": "speech", "target": "player", "text": ["speech.hero"]}""", _wolf));

        Assert.Equal(["speech.wolf.3"], wolfSaid);
        Assert.Equal("speech.hero", Assert.Single(_heroSaid).Text);
        // Both bounds can be drawn, so three lines ask for 0 to 2. A pool of one still makes a
        // draw, from 0 to 0.
        Assert.Equal([(0, 2), (0, 0)], drawn);
    }

    [Fact]
    public void Speech_fails_clearly_without_lines_or_without_a_character_to_say_them()
    {
        var empty = Assert.Throws<InvalidOperationException>(() => Eval("""{"type": "speech", "text": []}""", _hero));
        Assert.Contains("\"text\" list is empty", empty.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => Eval("""{"type": "speech"}""", _hero));

        // The player root and a missing enemy are no characters.
        Assert.Throws<NotImplementedException>(() => Eval("""{"type": "speech", "target": "global", "text": ["a"]}""", _hero));
        Assert.Throws<NotImplementedException>(() => Eval("""{"type": "speech", "target": "enemy", "text": ["a"]}""", _hero));
        // A text that is no list already fails when the script is built; the cases above fail only
        // when it runs.
        Assert.Throws<InvalidCastException>(() => ScriptNode.Build(RawJson.Parse("""{"type": "speech", "text": "a"}"""), 0));
        Assert.Empty(_heroSaid);
    }

    [Fact]
    public void Inside_spot_and_inside_home_follow_the_player_characters_flags_whoever_runs_the_script()
    {
        Assert.Equal(0, Eval("""{"type": "player.inside_spot"}""", _wolf));
        Assert.Equal(0, Eval("""{"type": "player.inside_home"}""", _wolf));

        // The hero's flags are set and the wolf's is cleared, so an answer of 1 to the wolf's
        // script can only come from the hero.
        _hero.EnterSpot();
        _hero.IsInsideHome = true;
        _wolf.IsInsideHome = false;
        Assert.Equal(1, Eval("""{"type": "player.inside_spot"}""", _wolf));
        Assert.Equal(1, Eval("""{"type": "player.inside_home"}""", _wolf));

        _hero.LeaveSpot();
        Assert.Equal(0, Eval("""{"type": "player.inside_spot"}""", _hero));

        // Without a player character the question throws; it does not answer 0, even though the
        // script has an owner.
        State.Character = null;
        Assert.Throws<InvalidOperationException>(() => Eval("""{"type": "player.inside_home"}""", _hero));
    }

    /// <summary>
    /// The owner is the character the script runs for, and the one who speaks when no target is
    /// given.
    /// </summary>
    private static double Eval(string json, CharacterModel owner) => ScriptNode.Build(RawJson.Parse(json), 0).Eval(new ScriptContext(owner, null));
}
