using Vesk.ContentLint;
using Vesk.Engine.Assets;
using Vesk.Tests.Content;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// The lint of the shipped reference data. The content build runs the same checks of content
/// against content and fails on any finding; here they run again with what only a test has at
/// hand (the drawn sprite atlas), beside the checks that need a world built from the data.
/// Each check gathers all of its findings into one message (file, key and what is wrong).
/// </summary>
[Collection(InjectorCollection.Name)]
public partial class ShippedContentLintTests
{
    /// <summary>The records that wait for a pending keyword, as "section/record". It shrinks as keywords arrive.</summary>
    private static readonly string[] _recordsWaitingForKeywords =
    [
    ];

    private static readonly Lazy<ContentSet> _content = new(() => ContentSet.Load(ContentFiles.Root));

    private static readonly Lazy<ContentReport> _report = new(() => ContentChecks.Run(_content.Value, LintOptions.ForGame(SpriteKeys())));

    private static Dictionary<string, object?> Tree => _content.Value.Tree;

    [Fact]
    public void The_shipped_content_passes_the_content_lint_with_the_sprite_atlas()
    {
        Assert.True(_report.Value.Problems.Count == 0, Report("content lint findings", _report.Value.Problems.Select(problem => problem.ToString()).ToList()));
    }

    [Fact]
    public void Pending_keywords_are_still_pending_and_the_waiting_records_are_the_ones_listed()
    {
        var registered = LintOptions.GameKeywords();
        var arrived = PendingKeywords.All.Where(row => registered.Contains(row.Key)).Select(row => $"'{row.Key}' ({row.Owner}) is registered now: take it off the pending list").ToList();
        Assert.True(arrived.Count == 0, Report("pending keywords", arrived));

        var listed = _recordsWaitingForKeywords.Order(StringComparer.Ordinal).ToList();
        var found = _report.Value.WaitingRecords.Order(StringComparer.Ordinal).ToList();
        Assert.True(listed.SequenceEqual(found), $"Records waiting for a pending keyword: listed [{string.Join(", ", listed)}], found [{string.Join(", ", found)}]");
    }

    /// <summary>Every tip the loading screen can draw (1 to its count) names a picture of the atlas that shows a shape, never an empty frame.</summary>
    [Fact]
    public void Every_loading_tip_shows_a_picture()
    {
        SpriteKeys();
        var tips = (Dictionary<string, object?>)Tree["tips"]!;
        var problems = new List<string>();
        for (var n = 1; n <= Vesk.App.View.Loading.LocationScreenPresenter.TipCount; n++)
        {
            var id = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var icon = tips.TryGetValue(id, out var tip) && tip is Dictionary<string, object?> record && record.TryGetValue("icon", out var name) ? name as string : null;
            if (string.IsNullOrEmpty(icon))
            {
                problems.Add($"tips/{id} has no icon");
            }
            else if (SpriteAssets.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, Vesk.App.View.Loading.LocationScreenView.TipIconTemplate, icon)) is not { } sprite)
            {
                problems.Add($"tips/{id} names '{icon}', which the atlas lacks");
            }
            else if (OpaqueShare(sprite) < 0.05)
            {
                problems.Add($"tips/{id} names '{icon}', which draws (nearly) nothing ({OpaqueShare(sprite):P0} of it)");
            }
        }

        Assert.True(problems.Count == 0, Report("loading tips without a picture", problems));
    }

    private static double OpaqueShare(Engine.Ui.Sprite sprite)
    {
        var (texture, rect) = (sprite.Texture, sprite.TextureRect);
        var opaque = 0;
        for (var y = (int)rect.Y; y < rect.YMax; y++)
        {
            for (var x = (int)rect.X; x < rect.XMax; x++)
            {
                opaque += texture.Pixels[(((y * texture.Width) + x) * 4) + 3] > 128 ? 1 : 0;
            }
        }

        return opaque / (double)(rect.Width * rect.Height);
    }

    /// <summary>The keys of the interface's sprite atlas: the shipped icon set and the drawn pieces and pictures.</summary>
    internal static HashSet<string> SpriteKeys()
    {
        // The atlas is drawn once per process; a first draw here keeps its cache out of the player's data folder.
        SpriteAssets.CacheFolder ??= Path.Combine(Path.GetTempPath(), "vesk-content-lint-sprites");
        return SpriteAssets.Keys.ToHashSet(StringComparer.Ordinal);
    }

    internal static string Report(string what, IReadOnlyCollection<string> problems) =>
        $"{problems.Count} {what} in the shipped content:\n  " + string.Join("\n  ", problems);
}
