namespace Vesk.Play.Animation;

/// <summary>The parameter, trigger and tag names a body's controller defines and the driver sets.</summary>
public static class CharacterAnimatorParameters
{
    public const string MoveSpeed = "MoveSpeed";
    public const string BootsSpeed = "BootsSpeed";
    public const string MoveMode = "MoveMode";
    public const string ActionProcess = "ActionProcess";
    public const string ActionProcessStop = "ActionProcessStop";
    public const string ActionStop = "ActionStop";
    public const string ActionSpeed = "ActionSpeed";
    public const string ActionIndex = "ActionIndex";
    public const string ActionAttackMeleeFists = "ActionAttackMeleeFists";
    public const string ActionAttackMeleeOneHand = "ActionAttackMeleeOneHand";
    public const string ActionAttackMeleeTwoHands = "ActionAttackMeleeTwoHands";
    public const string ActionAttackPierce = "ActionAttackPierce";
    public const string ActionAttackHeavy = "ActionAttackHeavy";
    public const string ActionGatherHatchet = "ActionGatherHatchet";
    public const string ActionGatherPickaxe = "ActionGatherPickaxe";
    public const string ActionGatherHands = "ActionGatherHands";
    public const string ActionUseContainer = "ActionUseContainer";
    public const string ActionPuke = "ActionPuke";
    public const string ActionStartle = "ActionStartle";
    public const string LeftHand0WeightIK = "LeftHand0WeightIK";
    public const string LeftHand1WeightIK = "LeftHand1WeightIK";
    public const string WeaponRotZ = "WeaponRotZ";

    /// <summary>The death triggers the shipped death views name: a fall backwards, and one forwards from a blow from behind.</summary>
    public const string Death = "Death";
    public const string DeathBack = "DeathBack";

    public const string ActionIdleTag = "ActionIdle";
    public const string ActionProcessTag = "ActionProcess";

    /// <summary>Every action trigger with the state that plays it.</summary>
    public static readonly IReadOnlyList<string> ActionTriggers =
    [
        ActionAttackMeleeFists, ActionAttackMeleeOneHand, ActionAttackMeleeTwoHands, ActionAttackPierce, ActionAttackHeavy,
        ActionGatherHatchet, ActionGatherPickaxe, ActionGatherHands, ActionUseContainer, ActionPuke, ActionStartle,
    ];
}
