using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Smoke;

/// <summary>
/// The reference file the desktop build ships is the authored content, written by the game's own
/// writer: never a stale copy left from an earlier build or an older writer.
/// </summary>
public sealed class ShippedContentTest
{
    [Fact]
    public void TheShippedReferenceFileIsWhatContentHolds()
    {
        var root = DesktopBuild.RepositoryRoot();
        var shipped = Path.Combine(DesktopBuild.OutputFolder(), "Resources", VeskRefsParser.RefsFileName);
        Assert.True(File.Exists(shipped), $"{shipped} is missing: the desktop build did not ship the reference data");

        var authored = VeskRefsParser.ReadJsonTree(Path.Combine(root, "content"));
        Assert.Equal(VeskBinaryFormat.Write(authored), File.ReadAllBytes(shipped));
    }
}
