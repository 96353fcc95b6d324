/*
 * Times the evaluation of two loot scripts from the shipped loot file, a tree blow as the baseline
 * and a small chest. Setup registers the stub keywords, seeds the random source and builds both
 * scripts into node trees, so parsing stays outside the measurement. Each benchmark then evaluates
 * its tree against the one shared context.
 */
using Vesk.App;
using BenchmarkDotNet.Attributes;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Scenes;

namespace Vesk.Bench.Content;

/// <summary>
/// How many loot rolls a frame can afford: the shipped small-chest table (repeated weighted picks
/// with ranges, a chance and experience) evaluated against one reward context. Handing out stacks is
/// the inventory's cost, not the script's, so the two stack and experience keywords are stubs here.
/// </summary>
[MemoryDiagnoser]
public class LootScriptBenchmark
{
    private ScriptNode _chest = null!;
    private ScriptNode _tree = null!;
    private ScriptContext _context = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameFactories.Init();
        // Registered after Init, so the stubs take the place of the game's keywords, and before
        // Build, which creates the nodes.
        FactoryManager.Factory.AddVariant<ScriptNode, CountingNode>("stack.add");
        FactoryManager.Factory.AddVariant<ScriptNode, CountingNode>("add_experience");
        FactoryManager.Factory.AddVariant<ScriptNode, CountingNode>("resource.add");
        // A fixed seed makes the rolls start from the same point in every run.
        GlobalRandom.Reset(1);

        var loots = RawJson.ParseObject(File.ReadAllText(FindLoots()));
        _chest = ScriptNode.Build(loots["loot.chest_small"], ScriptNode.False);
        _tree = ScriptNode.Build(loots["loot.tree"], ScriptNode.False);
        _context = new ScriptContext(new BenchEntity(), null);
    }

    [Benchmark(Baseline = true)]
    public double TreeBlow() => _tree.Eval(_context);

    [Benchmark]
    public double SmallChest() => _chest.Eval(_context);

    private static string FindLoots()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "references", "loots.json");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("content/references/loots.json was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Stands in for the keywords that hand something out. It still evaluates the amount, so the
    /// cost of rolling a range is measured, and adds it to a static total that is never reset.
    /// </summary>
    public sealed class CountingNode : ScriptNode
    {
        private readonly ScriptNode _amount;

        public CountingNode(Dictionary<string, object?> node)
            : base(node)
        {
            _amount = Build(node, "amount", True);
        }

        public static double Total { get; private set; }

        public override double Eval(ScriptContext context)
        {
            Total += _amount.Eval(context);
            return True;
        }
    }

    /// <summary>
    /// Has no properties or tags: a script that asks it for a value fails with the key's name
    /// instead of measuring a made-up result.
    /// </summary>
    private sealed class BenchEntity : IEntity
    {
        private readonly QoSignalEmitter _changed = new(false);

        public string Id => "bench";

        public QoSignal ChangedSignal => _changed;

        public T Get<T>(string key) => throw new KeyNotFoundException(key);

        public bool HasTag(string tag) => false;
    }
}
