using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Tests the two sources of the reference tree that VeskRefsParser can read. ReadJsonTree and
/// LoadFromJson start from a JSON file, references.json unless another is named, and put the
/// content of linked files in place of entries whose load_type is "file". LoadRefsFromAssets reads
/// the binary refs.bin from a folder. Each test writes its own files to a temporary folder first.
/// </summary>
public class VeskRefsParserTests
{
    [Fact]
    public void File_entries_are_replaced_by_their_files()
    {
        using var folder = new TempFolder();
        folder.Write("references.json", """
            {"version": 4,
             "items": {"load_type": "file", "path": "items/items.json"},
             "tasks": {"load_type": "inline", "path": "tasks.json"},
             "plain": [1, 2]}
            """);
        folder.Write("items/items.json", """{"axe": {"damage": 3}}""");

        var tree = VeskRefsParser.ReadJsonTree(folder.Path);

        // Whole numbers from JSON arrive as long, while the binary tree further down gives int for
        // its version. Code that takes either tree has to accept both.
        Assert.Equal(4L, tree["version"]);
        var items = Assert.IsType<Dictionary<string, object?>>(tree["items"]);
        Assert.Equal(3L, Assert.IsType<Dictionary<string, object?>>(items["axe"])["damage"]);
        Assert.Equal("inline", Assert.IsType<Dictionary<string, object?>>(tree["tasks"])["load_type"]);
        // A replaced entry keeps its place, so the order of the root keys is that of the file.
        Assert.Equal(new[] { "version", "items", "tasks", "plain" }, tree.Keys);
    }

    [Fact]
    public void Marks_at_the_ends_of_a_file_are_dropped()
    {
        using var folder = new TempFolder();
        // TrimEnd removes the newline, which leaves the zero-width space as the very last
        // character. The start has two marks in a row, and both must go before the JSON is parsed.
        File.WriteAllText(folder.File("references.json"), "\uFEFF\u200B{\"version\": 2}\u200B\n".TrimEnd('\n'));
        File.WriteAllBytes(folder.File("bom.json"), [0xEF, 0xBB, 0xBF, .. "{\"a\": 1}"u8.ToArray()]);
        folder.Write("other.json", "\u200B{\"b\": 1}");

        Assert.Equal(2L, VeskRefsParser.ReadJsonTree(folder.Path)["version"]);
        Assert.Equal(1L, VeskRefsParser.ReadJsonTree(folder.Path, "bom.json")["a"]);
        Assert.Equal(1L, VeskRefsParser.ReadJsonTree(folder.Path, "other.json")["b"]);
    }

    /// <summary>
    /// A linked file must hold an object and lie inside the references folder. Climbing out with
    /// "..", an absolute path and an entry with no path at all end in the same
    /// UnauthorizedAccessException. A root that is an array fails as a cast, just as a linked array
    /// does.
    /// </summary>
    [Theory]
    [InlineData("""{"items": {"load_type": "file", "path": "missing.json"}}""", typeof(FileNotFoundException))]
    [InlineData("""{"items": {"load_type": "file", "path": "list.json"}}""", typeof(InvalidCastException))]
    [InlineData("""{"items": {"load_type": "file"}}""", typeof(UnauthorizedAccessException))]
    [InlineData("""{"items": {"load_type": "file", "path": "../outside.json"}}""", typeof(UnauthorizedAccessException))]
    [InlineData("""{"items": {"load_type": "file", "path": "/etc/hostname"}}""", typeof(UnauthorizedAccessException))]
    [InlineData("""[1]""", typeof(InvalidCastException))]
    public async Task Bad_editor_files_fail_the_load(string root, Type failure)
    {
        using var folder = new TempFolder();
        folder.Write("references.json", root);
        folder.Write("list.json", "[]");
        // LoadFromJson takes no folder, so the static ReferencesFolder has to be set before the
        // call.
        VeskRefsParser.ReferencesFolder = folder.Path;

        var exception = await Record.ExceptionAsync(VeskRefsParser.LoadFromJson);
        Assert.IsType(failure, exception);
    }

    [Fact]
    public async Task The_built_in_tree_is_read_from_the_resources()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("refs.bin"), VeskBinaryFormat.Write(new Dictionary<string, object?> { ["version"] = 9 }));

        var tree = await VeskRefsParser.LoadRefsFromAssets(folder.Path);
        Assert.Equal(9, tree!["version"]);
    }

    [Fact]
    public async Task A_built_in_file_without_a_tree_gives_nothing_and_a_broken_one_fails()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A null root with a valid checksum is readable but holds no tree: the caller gets null
        // and an error in the log.
        File.WriteAllBytes(folder.File("refs.bin"), DocumentBytes.Sealed("02 00 00"));
        Assert.Null(await VeskRefsParser.LoadRefsFromAssets(folder.Path));
        Assert.True(log.Has(LogLevel.Error, "Failed to load refs"));

        // The data ends after the dictionary tag, before its count. Unlike the null root, this
        // reaches the caller as an exception, as does a missing file.
        File.WriteAllBytes(folder.File("refs.bin"), [2, 0, 0x15]);
        await Assert.ThrowsAsync<EndOfStreamException>(() => VeskRefsParser.LoadRefsFromAssets(folder.Path));

        File.Delete(folder.File("refs.bin"));
        await Assert.ThrowsAsync<FileNotFoundException>(() => VeskRefsParser.LoadRefsFromAssets(folder.Path));
    }
}
