/*
 * Keeps one saved flag, whether the recipe is known, and derives the rest from the player's
 * resources, level and the recipe's scripts. Learn spends research points to set the flag, Clear
 * unsets it and refunds them, and Craft runs the recipe without touching it. These methods throw
 * when their condition does not hold, so callers test the Can properties first.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>
/// Whether one recipe is learnt. Its change signal also follows the player's level and research
/// points, so whatever shows <see cref="CanLearn"/> redraws when either moves.
/// </summary>
public class Research : QoSchemeObject, IResearch
{
    private const string PointsKey = "research_points";

    private readonly QoSchemeValue<bool> _known;

    public Research(Player player, ResearchDescription description)
    {
        this.Player = player;
        this.Description = description;
        // A recipe costing zero points starts out known and needs no Learn.
        _known = new QoSchemeValue<bool>(description.Points == 0);
        AddEntry("known", _known);
        if (player.Resources[PointsKey] is { } points)
        {
            ChangedEmitter.Listen(points.ChangedSignal);
        }

        // The level is part of CanLearn, but its signal has a different shape from the points'
        // one, so a lambda forwards it.
        player.XpResource.LevelChangedSignal.Bind((_, _) => ChangedEmitter.EmitDeferred());
    }

    public Player Player { get; }

    public ResearchDescription Description { get; }

    public int Points => Description.Points;

    public int Level => Description.Level;

    public bool IsKnownOnStart => Description.Points == 0;

    public bool IsKnown => _known.Value;

    /// <summary>
    /// Both limits are inclusive: a recipe of 3 points and level 5 can be learnt with exactly 3
    /// points at level 5, but not at level 4.
    /// </summary>
    public bool CanLearn => !IsKnown && ResearchPoints >= Points && Player.XpResource.Level >= Level;

    /// <summary>
    /// Free recipes are excluded, so a reset leaves them known.
    /// </summary>
    public bool CanClear => IsKnown && !IsKnownOnStart;

    public bool CanCraft => IsKnown && Description.Recipe.CanInvoke(GameStateAccess.DefaultContext());

    /// <summary>
    /// Tests only the recipe's condition, ignoring whether it is known and what CanInvoke would
    /// add.
    /// </summary>
    public bool CanAdd => Description.Recipe.Condition.IsTrue(GameStateAccess.DefaultContext());

    private double ResearchPoints
    {
        get => Player.Resources[PointsKey]!.Amount;
        set => Player.Resources[PointsKey]!.Amount = value;
    }

    public void Learn()
    {
        if (!CanLearn)
        {
            throw new InvalidOperationException($"Research '{Description.Id}' cannot be learnt now");
        }

        // Set before the points are spent, so a listener woken by the points change already sees
        // the recipe as known.
        _known.Value = true;
        ResearchPoints -= Points;
        ChangedEmitter.Emit();
        GameStateAccess.Analytics?.TrackCraftLearn(Description.Id);
    }

    public void Clear()
    {
        if (!CanClear)
        {
            throw new InvalidOperationException($"Research '{Description.Id}' cannot be cleared");
        }

        _known.Value = false;
        // Refunds the full price that Learn took; the reset fee of ResearchCollection is not
        // handled here.
        ResearchPoints += Points;
        ChangedEmitter.Emit();
    }

    public void Craft()
    {
        // The same context serves the check and the invocation.
        var context = GameStateAccess.DefaultContext();
        if (!IsKnown || !Description.Recipe.CanInvoke(context))
        {
            throw new InvalidOperationException($"Research '{Description.Id}' cannot be crafted now");
        }

        Description.Recipe.Invoke(context);
        ChangedEmitter.Emit();
        GameStateAccess.Analytics?.TrackCraftDone(Description.Id);
    }
}
