/*
 * Compares two serializers on one generated document, in a Write and a Read category that each
 * have MessagePack as their own baseline. Setup builds the tree and encodes it once with both, so
 * the read benchmarks only decode bytes prepared beforehand.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Bench.Data;

/// <summary>
/// Writing and reading a 1 MB save document with our format, against MessagePack's untyped
/// serializer on the same tree (which has no checksum and no key table).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveDocumentBenchmarks
{
    private Dictionary<string, object?> _tree = new();
    private byte[] _vesk = [];
    private byte[] _messagePack = [];

    [GlobalSetup]
    public void Setup()
    {
        _tree = SaveDocumentSample.Build(1024 * 1024);
        _vesk = VeskBinaryFormat.Write(_tree);
        _messagePack = MessagePackSerializer.Serialize<object>(_tree, MessagePackSerializerOptions.Standard);
        // Printed because the sizes differ between the formats and the timings alone don't show
        // it.
        Console.WriteLine($"// Document sizes: ours {_vesk.Length} bytes, MessagePack {_messagePack.Length} bytes");
    }

    /// <summary>
    /// The benchmarks return their results so that BenchmarkDotNet consumes them and the work can't
    /// be optimized away.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Write")]
    public byte[] VeskWrite() => VeskBinaryFormat.Write(_tree);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public byte[] MessagePackWrite() => MessagePackSerializer.Serialize<object>(_tree, MessagePackSerializerOptions.Standard);

    [Benchmark]
    [BenchmarkCategory("Read")]
    public object? VeskRead() => VeskBinaryFormat.Read(_vesk);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public object? MessagePackRead() => MessagePackSerializer.Deserialize<object>(_messagePack, MessagePackSerializerOptions.Standard);
}
