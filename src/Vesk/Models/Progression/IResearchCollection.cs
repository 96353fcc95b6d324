namespace Vesk.Models.Progression;

public interface IResearchCollection
{
    bool canClear { get; }

    int resetPrice { get; }

    void Clear();

    IResearch this[string researchId] { get; }
}
