namespace Vesk.Models.Progression;

public interface IResearch
{
    ResearchDescription description { get; }

    int level { get; }

    int points { get; }

    bool isKnown { get; }

    bool canLearn { get; }

    bool canClear { get; }

    bool canCraft { get; }

    bool canAdd { get; }

    void Learn();

    void Clear();

    void Craft();
}
