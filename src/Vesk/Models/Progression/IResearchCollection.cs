/*
 * Resets the learnt researches together; Clear does not charge ResetPrice, so the caller must.
 */
namespace Vesk.Models.Progression;

public interface IResearchCollection
{
    bool CanClear { get; }

    int ResetPrice { get; }

    void Clear();

    IResearch this[string researchId] { get; }
}
