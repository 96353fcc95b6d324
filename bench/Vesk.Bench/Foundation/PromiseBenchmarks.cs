/*
 * Times promise chains and joins from creation to settlement. Setup binds one QoSystem in
 * QoInjector, and each benchmark builds fresh promises, resolves their holders, then calls Update
 * on that same system before it reads the result. Links sets the length of a chain or the size of
 * a join.
 */
using BenchmarkDotNet.Attributes;
using Vesk.Foundation;

namespace Vesk.Bench.Foundation;

/// <summary>Building and settling promise chains, and joins, each run through one frame's drain.</summary>
[MemoryDiagnoser]
public class PromiseBenchmarks
{
    private QoSystem _system = null!;

    [Params(1, 10)]
    public int Links { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        QoInjector.Clear();
        _system = new QoSystem();
        QoInjector.Bind(_system);
    }

    [Benchmark]
    public bool ThenChain()
    {
        var holder = new QoPromiseHolder();
        QoPromise tail = holder;
        for (var i = 0; i < Links; i++)
        {
            tail = tail.Then(() => { });
        }

        holder.Resolve();
        _system.Update();
        return tail.IsCompleted;
    }

    [Benchmark]
    public int TypedChain()
    {
        var holder = new QoPromiseHolder<int>();
        QoPromise<int> tail = holder;
        for (var i = 0; i < Links; i++)
        {
            // Each link adds one to the value resolved as 0, so Links = 10 ends at 10.
            tail = tail.ThenT(v => v + 1);
        }

        holder.Resolve(0);
        _system.Update();
        return tail.Value;
    }

    [Benchmark]
    public bool Join()
    {
        // One more input than Links, so the smallest case still joins two promises.
        var inputs = new QoPromise[Links + 1];
        var holders = new QoPromiseHolder[inputs.Length];
        for (var i = 0; i < inputs.Length; i++)
        {
            holders[i] = new QoPromiseHolder();
            inputs[i] = holders[i];
        }

        var join = QoPromise.Await(inputs);
        foreach (var holder in holders)
        {
            holder.Resolve();
        }

        _system.Update();
        return join.IsCompleted;
    }
}
