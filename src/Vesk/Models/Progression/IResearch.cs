/*
 * Lets callers learn, clear and craft a recipe; check the matching Can flag first, because
 * Research throws when it is false.
 */
namespace Vesk.Models.Progression;

public interface IResearch
{
    ResearchDescription Description { get; }

    int Level { get; }

    int Points { get; }

    bool IsKnown { get; }

    bool CanLearn { get; }

    bool CanClear { get; }

    bool CanCraft { get; }

    bool CanAdd { get; }

    void Learn();

    void Clear();

    void Craft();
}
