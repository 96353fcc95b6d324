using System.Collections;
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>Every research of the reference data by id, in its order; saved as {id: {"known": bool}}.</summary>
public class ResearchCollection : QoSchemeContainer<Research>, IResearchCollection, IEnumerable<IResearch>
{
    public ResearchCollection(Player player)
        : base(DataPolicy.Discard)
    {
        foreach (var record in QoInjector.Inject<References>(true)!.Researches.Values)
        {
            var research = new Research(player, (ResearchDescription)record);
            AddEntry(record.Id, research);
            _changedSignal.Listen(research.changedSignal);
        }
    }

    public IResearch this[string researchId] =>
        _entries.TryGetValue(researchId, out var research) ? research : throw new KeyNotFoundException($"No research '{researchId}'");

    public bool canClear => _entries.Values.Any(research => research.canClear);

    /// <summary>Twice the points of what was learnt; the caller charges it in the premium currency.</summary>
    public int resetPrice => 2 * _entries.Values.Where(research => research.isKnown).Sum(research => research.isKnownOnStart ? 0 : research.points);

    public void Clear()
    {
        foreach (var research in _entries.Values.Where(research => research.canClear).ToList())
        {
            research.Clear();
        }

        _changedSignal.Emit();
    }

    public IEnumerator<IResearch> GetEnumerator() => _entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
