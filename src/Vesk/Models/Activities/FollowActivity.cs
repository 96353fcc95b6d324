using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>Following a target into reach, as attack controls and creature behaviours queue it.</summary>
public sealed class FollowActivity : FollowAbstractActivity
{
    public const string Key = "follow";

    public FollowActivity(CharacterModel character, CharacterModel target)
        : base(character, target, Key)
    {
    }
}
