using BenchmarkDotNet.Attributes;
using Vesk.Foundation;

namespace Vesk.Bench.Foundation;

/// <summary>Emission cost of the signal kinds with a handful of listeners, and a compound burst per frame.</summary>
[MemoryDiagnoser]
public class SignalBenchmarks
{
    private readonly QoSignalEmitter _plain = new(false);
    private readonly QoSignalEmitter<int> _chain = new();
    private QoSystem _system = null!;
    private QoCompoundSignalEmitter _compound = null!;
    private QoSignalEmitter[] _children = null!;
    private int _sink;

    [Params(1, 8)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        QoInjector.Clear();
        _system = new QoSystem();
        QoInjector.Bind(_system);
        _compound = new QoCompoundSignalEmitter();
        _children = Enumerable.Range(0, 16).Select(_ => new QoSignalEmitter(false)).ToArray();
        foreach (var child in _children)
        {
            _compound.Listen(child);
        }

        for (var i = 0; i < Listeners; i++)
        {
            _plain.Bind(() => _sink++);
            _chain.Bind(v => _sink += v);
            _compound.Bind(() => _sink++);
        }
    }

    [Benchmark]
    public void PlainEmit() => _plain.Emit();

    [Benchmark]
    public void ChainEmit() => _chain.Emit(1);

    /// <summary>Sixteen child changes merged into one compound emission on the frame's drain.</summary>
    [Benchmark]
    public void CompoundBurstAndFrame()
    {
        foreach (var child in _children)
        {
            child.Emit();
        }

        _system.Update();
    }
}
