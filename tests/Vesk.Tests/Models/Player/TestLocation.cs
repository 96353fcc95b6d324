/*
 * Gives activities a world without a scene. Creatures live in a collection backed by Data, agents
 * are made per character on demand, and the test decides about walls, agents and whether there is
 * a location. Events are only recorded, in the order they arrive.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Tests.Models.PlayerRoot;

/// <summary>
/// A location for headless activity tests: its creatures in a saved collection, straight-line agents
/// for every character, walls as a test-given predicate, and the events it received.
/// </summary>
public sealed class TestLocation : IActivityWorld
{
    /// <summary>
    /// Keyed by reference, so two characters that compare as equal still get an agent each.
    /// </summary>
    private readonly Dictionary<CharacterModel, StraightLineNavigationAgent> _agents = new(ReferenceEqualityComparer.Instance);
    private CharacterCollection? _characters;

    public Dictionary<string, object?> Data { get; } = new();

    public CharacterCollection Characters
    {
        get
        {
            // GameWorld creates the location before its base constructor runs; waiting for the
            // first access keeps the collection from being built that early.
            if (_characters == null)
            {
                _characters = new CharacterCollection();
                _characters.AttachData("characters", Data);
            }

            return _characters;
        }
    }

    public bool HasLocation { get; set; } = true;

    public bool WithAgents { get; set; } = true;

    public Func<Vector3, Vector3, bool> Walls { get; set; } = (_, _) => false;

    public List<string> Events { get; } = [];

    public IEnumerable<CharacterModel> LocationCharacters => Characters;

    /// <summary>
    /// The list is a snapshot, so an activity may add or remove creatures while Frame iterates. The
    /// player comes first.
    /// </summary>
    public IEnumerable<CharacterModel> AllCharacters(CharacterModel player) => new[] { player }.Concat(Characters).ToList();

    public INavigationAgent? GetNavMeshAgent(CharacterModel character)
    {
        if (!WithAgents)
        {
            return null;
        }

        if (!_agents.TryGetValue(character, out var agent))
        {
            // The delegate reads the position at each call, so the agent follows a character that
            // moves.
            agent = new StraightLineNavigationAgent(() => character.Position);
            _agents[character] = agent;
        }

        return agent;
    }

    public bool IsWallOnTheWay(Vector3 source, Vector3 target) => Walls(source, target);

    public void DispatchLocationEvent(string eventName) => Events.Add(eventName);
}
