using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>
/// Whether one recipe is learnt. Its change signal also follows the player's level and research
/// points, so whatever shows <see cref="canLearn"/> redraws when either moves.
/// </summary>
public class Research : QoSchemeObject, IResearch
{
    private const string PointsKey = "research_points";

    private readonly QoSchemeValue<bool> _known;

    public Research(Player player, ResearchDescription description)
    {
        this.player = player;
        this.description = description;
        _known = new QoSchemeValue<bool>(description.points == 0);
        AddEntry("known", _known);
        if (player.Resources[PointsKey] is { } points)
        {
            _changedSignal.Listen(points.changedSignal);
        }

        player.xpResource.levelChangedSignal.Bind((_, _) => _changedSignal.EmitDeferred());
    }

    public Player player { get; }

    public ResearchDescription description { get; }

    public int points => description.points;

    public int level => description.level;

    public bool isKnownOnStart => description.points == 0;

    public bool isKnown => _known.value;

    public bool canLearn => !isKnown && ResearchPoints >= points && player.xpResource.Level >= level;

    public bool canClear => isKnown && !isKnownOnStart;

    public bool canCraft => isKnown && description.recipe.CanInvoke(GameStateAccess.DefaultContext());

    public bool canAdd => description.recipe.condition.IsTrue(GameStateAccess.DefaultContext());

    private double ResearchPoints
    {
        get => player.Resources[PointsKey]!.amount;
        set => player.Resources[PointsKey]!.amount = value;
    }

    public void Learn()
    {
        if (!canLearn)
        {
            throw new InvalidOperationException($"Research '{description.Id}' cannot be learnt now");
        }

        _known.value = true;
        ResearchPoints -= points;
        _changedSignal.Emit();
        GameStateAccess.Analytics?.TrackCraftLearn(description.Id);
    }

    public void Clear()
    {
        if (!canClear)
        {
            throw new InvalidOperationException($"Research '{description.Id}' cannot be cleared");
        }

        _known.value = false;
        ResearchPoints += points;
        _changedSignal.Emit();
    }

    public void Craft()
    {
        var context = GameStateAccess.DefaultContext();
        if (!isKnown || !description.recipe.CanInvoke(context))
        {
            throw new InvalidOperationException($"Research '{description.Id}' cannot be crafted now");
        }

        description.recipe.Invoke(context);
        _changedSignal.Emit();
        GameStateAccess.Analytics?.TrackCraftDone(description.Id);
    }
}
