using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Tests.Fixtures;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Models.PlayerRoot;

/// <summary>
/// A whole game's models in memory: the shipped reference data with a small fixture of characters
/// and items whose numbers the tests rely on, a real player root attached to a save
/// root, a game state over it and a location the activities see. Frames are stepped by hand.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class GameWorld : ShippedGameWorld
{
    protected GameWorld()
        : this(withFixture: true)
    {
    }

    /// <param name="withFixture">False to play on the shipped reference data alone.</param>
    protected GameWorld(bool withFixture)
        : this(new GameState(), new TestLocation(), withFixture)
    {
    }

    private GameWorld(GameState state, TestLocation location, bool withFixture)
        : base(state, location, keywords: AddClockKeyword, editContent: withFixture ? MergeFixture : null)
    {
        State = state;
        Location = location;
        Player = NewPlayer(SaveRoot);
        Player.Create();
    }

    protected GameState State { get; }

    protected TestLocation Location { get; }

    protected Dictionary<string, object?> SaveRoot { get; } = new();

    protected Vesk.Models.Player Player { get; private set; }

    protected CharacterModel Hero => Player.Character;

    /// <summary>A player root attached under "player" of the given save root, made the game state's player.</summary>
    protected Vesk.Models.Player NewPlayer(Dictionary<string, object?> root)
    {
        var player = new Vesk.Models.Player("0");
        State.Player = player;
        player.AttachData("player", root);
        Player = player;
        return player;
    }

    /// <summary>A creature of the location, placed at the position.</summary>
    protected CharacterModel Spawn(string avatar, System.Numerics.Vector3 position)
    {
        var character = Location.Characters.CreateAvatar(avatar, position);
        return character;
    }

    /// <summary>Steps every character's head activity, as the activity system does once per frame, then drains the frame loop.</summary>
    protected void Frame(double deltaTime = 0.05)
    {
        foreach (var character in Location.AllCharacters(Hero))
        {
            character.Actions.Peek().Update(deltaTime);
        }

        Loop.Update();
    }

    /// <summary>Frames until the head of the character's queue is idle again, at most the given seconds.</summary>
    protected int RunUntilIdle(CharacterModel character, double maxSeconds = 30, double deltaTime = 0.05)
    {
        var frames = 0;
        while (!character.Actions.IsEmpty)
        {
            Assert.True(frames * deltaTime < maxSeconds, "the queue did not empty in time");
            Frame(deltaTime);
            frames++;
        }

        return frames;
    }

    protected static T Queue<T>(CharacterModel character, T activity)
        where T : ICharacterActivity
    {
        activity.Init();
        character.Actions.Add(activity);
        return activity;
    }

    /// <summary>"time.now": the game clock.</summary>
    public sealed class ClockNowScriptNode(Dictionary<string, object?> node) : ScriptNode(node)
    {
        public override double Eval(ScriptContext context) => QoInjector.Require<QoTimerEngine>().Now;
    }

    // The clock keyword comes with the day clock's scripts; the experience boost reads it.
    private static void AddClockKeyword(FactoryBuilder factory) => factory.AddVariant<ScriptNode, ClockNowScriptNode>("time.now");

    /// <summary>The fixture's records join the shipped ones of their section, and win over them by id.</summary>
    private static void MergeFixture(Dictionary<string, object?> tree)
    {
        foreach (var (section, value) in ReadFixture("Models", "Player", "GameFixture.json"))
        {
            var merged = tree.TryGetValue(section, out var shipped) && shipped is Dictionary<string, object?> records
                ? new Dictionary<string, object?>(records)
                : new Dictionary<string, object?>();
            foreach (var (id, record) in (Dictionary<string, object?>)value!)
            {
                merged[id] = record;
            }

            tree[section] = merged;
        }
    }
}
