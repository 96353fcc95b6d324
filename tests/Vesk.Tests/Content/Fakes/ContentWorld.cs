using Vesk.App;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Tests.Fixtures;
using Vesk.Scenes;

namespace Vesk.Tests.Content.Fakes;

/// <summary>
/// The shared set-up of script tests: the real registry plus the keyword doubles, a fake game state
/// and a references registry, all bound where the script language looks for them. Disposing puts
/// the process-wide registry and the random source back.
/// </summary>
public sealed class ContentWorld : IDisposable
{
    private readonly ProcessGlobals _globals = new();

    public ContentWorld(bool withFakeKeywords = true)
    {
        FactoryManager.Factory = GameFactories.CreateFilled();
        if (withFakeKeywords)
        {
            FakeKeywords.Register(FactoryManager.Factory);
        }

        QoInjector.Bind<IContentGameState>(State);
        QoInjector.Bind(Refs);
        Context = new ScriptContext(State.PlayerRoot, null);
    }

    public FakeGameState State { get; } = new();

    public References Refs { get; } = new(ContentFiles.LoadText);

    public ScriptContext Context { get; }

    public static ScriptNode Script(string json) => ScriptNode.Build(RawJson.Parse(json), ScriptNode.False);

    public double Eval(string json) => Script(json).Eval(Context);

    /// <summary>Loads the authored reference data the way the editor assembles it from its files.</summary>
    public void LoadShippedContent() => Refs.Load(ShippedTree());

    public static Dictionary<string, object?> ShippedTree()
    {
        var tree = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, "references.json")));
        foreach (var key in tree.Keys.ToList())
        {
            if (tree[key] is Dictionary<string, object?> entry && entry.GetString("load_type") == "file")
            {
                tree[key] = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, entry.GetString("path"))));
            }
        }

        return tree;
    }

    public void Dispose()
    {
        _globals.Restore();
        QoInjector.Clear();
    }
}
