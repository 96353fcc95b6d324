using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>One entry of a character's action queue; its type key also picks the view that shows it.</summary>
public interface ICharacterActivity
{
    event EntityActionHandler? Completed;

    event EntityActionHandler? Cleared;

    event EntityActionHandler? Poped;

    string Type { get; }

    CharacterModel Character { get; }

    void Init();

    /// <summary>The per-frame step, with the frame's delta time in seconds.</summary>
    void Update(double deltaTime);

    void Pop();

    void Clear();
}
