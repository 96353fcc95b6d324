using Vesk.App;
using Vesk.App.Data;
using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Tests.Content;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// The lint of the shipped reference data: every id a record names exists, every record builds,
/// every creature, chest and location can be made, and every term the records name has a text in
/// every language. Each check gathers all of its findings into one message (file, record and field)
/// so an author sees everything at once.
/// </summary>
[Collection(InjectorCollection.Name)]
public partial class ShippedContentLintTests
{
    private const string LaterKeywords = "world, time, event, dialog, speech and spawn keywords";

    /// <summary>
    /// Script keywords the content already uses whose classes come with a later subsystem. A record
    /// that needs one of them is skipped by the build checks (and named below); the rest of its
    /// references are still checked.
    /// </summary>
    private static readonly (string Key, string Owner)[] _pendingKeywords =
    [
        ("event.isactive", LaterKeywords),
        ("event.trigger", LaterKeywords),
        ("player.inside_spot", LaterKeywords),
        ("player.inside_home", LaterKeywords),
        ("player.has_torch", LaterKeywords),
        ("show_dialog", LaterKeywords),
        ("dialog.show", LaterKeywords),
        ("speech", LaterKeywords),
        ("spawn", LaterKeywords),
        ("alive_count", LaterKeywords),
    ];

    /// <summary>The records that wait for a pending keyword, as "section/record". It shrinks as keywords arrive.</summary>
    private static readonly string[] _recordsWaitingForKeywords =
    [
    ];

    private static readonly Lazy<Dictionary<string, object?>> _tree = new(() => VeskRefsParser.ReadJsonTree(ContentFiles.Root));

    [Fact]
    public void Every_id_a_record_names_exists()
    {
        var lint = new ReferenceLint(_tree.Value, RegisteredKeywords(), _pendingKeywords.Select(row => row.Key).ToHashSet());
        lint.Run();
        Assert.True(lint.Problems.Count == 0, Report("broken references", lint.Problems));
    }

    [Fact]
    public void Pending_keywords_are_still_pending_and_the_waiting_records_are_the_ones_listed()
    {
        var registered = RegisteredKeywords();
        var arrived = _pendingKeywords.Where(row => registered.Contains(row.Key)).Select(row => $"'{row.Key}' ({row.Owner}) is registered now: take it off the pending list").ToList();
        Assert.True(arrived.Count == 0, Report("pending keywords", arrived));

        var lint = new ReferenceLint(_tree.Value, registered, _pendingKeywords.Select(row => row.Key).ToHashSet());
        lint.Run();
        var listed = _recordsWaitingForKeywords.Order(StringComparer.Ordinal).ToList();
        var found = lint.WaitingRecords.Order(StringComparer.Ordinal).ToList();
        Assert.True(listed.SequenceEqual(found), $"Records waiting for a pending keyword: listed [{string.Join(", ", listed)}], found [{string.Join(", ", found)}]");
    }

    internal static HashSet<string> RegisteredKeywords() => GameFactories.CreateFilled().KeysOf(typeof(ScriptNode)).ToHashSet(StringComparer.Ordinal);

    internal static string Report(string what, IReadOnlyCollection<string> problems) =>
        $"{problems.Count} {what} in the shipped content:\n  " + string.Join("\n  ", problems);
}
