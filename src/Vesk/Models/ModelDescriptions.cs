using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Items;
using Vesk.Models.Characters;

namespace Vesk.Models;

/// <summary>
/// Builders for the reference sections whose records point at records of other sections (items at
/// weapons and tools, avatars at tools and weapons). Those are looked up in the registry being
/// loaded, which need not be the one bound in the injector yet.
/// </summary>
public static class ModelDescriptions
{
    [ThreadStatic]
    private static References? _loading;

    /// <summary>The registry whose sections are being built, else the one bound in the injector.</summary>
    public static References CurrentReferences => _loading ?? QoInjector.Require<References>();

    /// <summary>The "items" section, each record's class chosen by its "type".</summary>
    public static DescriptionSet<Description> CreateItems(References refs, Dictionary<string, object?>? node) =>
        Build(refs, node, (id, entry) => FactoryManager.Factory.Build<ItemDescription>(entry?.GetString("type", string.Empty) ?? string.Empty, id, entry));

    public static DescriptionSet<Description> CreateAvatars(References refs, Dictionary<string, object?>? node) =>
        Build(refs, node, (id, entry) => new AvatarDescription(id, entry));

    private static DescriptionSet<Description> Build(References refs, Dictionary<string, object?>? node, Func<string, Dictionary<string, object?>?, Description> build)
    {
        var previous = _loading;
        _loading = refs;
        try
        {
            var set = new DescriptionSet<Description>();
            foreach (var id in (node ?? throw new InvalidOperationException("A reference section is null")).Keys)
            {
                set[id] = build(id, node.GetNode(id));
            }

            return set;
        }
        finally
        {
            _loading = previous;
        }
    }
}
