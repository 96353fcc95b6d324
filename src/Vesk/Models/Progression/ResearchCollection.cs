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
        foreach (var record in QoInjector.Require<References>().Researches.Values)
        {
            var research = new Research(player, (ResearchDescription)record);
            AddEntry(record.Id, research);
            ChangedEmitter.Listen(research.ChangedSignal);
        }
    }

    public IResearch this[string researchId] =>
        Entries.TryGetValue(researchId, out var research) ? research : throw new KeyNotFoundException($"No research '{researchId}'");

    public bool CanClear => Entries.Values.Any(research => research.CanClear);

    /// <summary>Twice the points of what was learnt; the caller charges it in the premium currency.</summary>
    public int ResetPrice => 2 * Entries.Values.Where(research => research.IsKnown).Sum(research => research.IsKnownOnStart ? 0 : research.Points);

    public void Clear()
    {
        foreach (var research in Entries.Values.Where(research => research.CanClear).ToList())
        {
            research.Clear();
        }

        ChangedEmitter.Emit();
    }

    public IEnumerator<IResearch> GetEnumerator() => Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
