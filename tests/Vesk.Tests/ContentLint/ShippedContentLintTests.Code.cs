using Vesk.App.View.Sounds;

namespace Vesk.Tests.ContentLint;

/// <summary>What the game code names in the data: a sound it plays by name is an "audio_views" record too.</summary>
public partial class ShippedContentLintTests
{
    [Fact]
    public void Every_sound_the_game_code_plays_is_in_audio_views()
    {
        var sounds = _content.Value.Section("audio_views");
        var problems = typeof(Vesk.App.View.Sounds.Sound).GetFields()
            .Where(field => field.IsLiteral && !sounds.ContainsKey((string)field.GetRawConstantValue()!))
            .Select(field => $"{_content.Value.FileOf("audio_views")}: no sound '{field.GetRawConstantValue()}' (Sound.{field.Name} in the game code)")
            .ToList();
        Assert.True(problems.Count == 0, Report("sounds the code plays that the data lacks", problems));
    }
}
