using System.Numerics;
using Vesk.App.Data;
using Vesk.App.Flow.Systems;
using Vesk.Content;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Previews.LocationScenes;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Characters;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;
using Vesk.Play.Templates;
using Vesk.Scenes;
using Vesk.World.Behaviours;
using Vesk.World.Locations;

namespace Vesk.Bench.Location;

/// <summary>
/// A location (the forest unless told) as a visit plays it, headless at the game's fixed step: the location built by its
/// controller, the hunter and a crowd of creatures (a wolf to every two deer, as the forest mixes them)
/// placed on its mob slots, each on its character controller, animator and navigation agent, and the
/// game's systems (activities, effects, behaviours, hunger and thirst, wear by use) stepped every frame.
/// The player is healed every second so the wolves' bites never end the run. A hunter who stays at the
/// entrance leaves the forest quiet: the creatures idle and graze, the steady state of a visit.
/// </summary>
public sealed class LocationCrowdRig : IDisposable
{
    public const float Step = 1f / 30f;

    private readonly EngineHost _host;
    private readonly LocationController _location;
    private readonly BattleController _battle;

    public LocationCrowdRig(int creatures, bool hunterWalks = true, string location = "forest")
    {
        _host = new EngineHost(new HeadlessBackend { CollectDraws = false }, new EngineHostOptions { FixedStep = Step });
        _host.Open();

        // As a run without --frame-stats: no frame times kept.
        RenderPipeline.Statistics.KeepsFrameTimes = false;
        QoInjector.Clear();
        QoInjector.Bind(new QoRandom(11));
        QoInjector.Bind(new QoTimerEngine());
        Vesk.Content.Scripts.GlobalRandom.Reset(7);
        var state = new GameState();
        QoInjector.Bind<IContentGameState>(state);
        var tree = VeskRefsParser.ReadJsonTree(LocationBuildBenchmark.FindContent());
        var references = LocationPreviewScene.LoadReferences(GameFactories.CreateFilled, tree, name => name == "names" ? "Ada\nBo\nCid\n" : "{}");
        CharacterTemplates.Register();

        var forest = LocationPreviewScene.FirstVisit((LocationDescription)references.Locations[location]);

        // Held by a save as in a game, so the creatures' behaviours keep their states.
        forest.AttachData("forest", new Dictionary<string, object?>());
        var avatar = references.Avatars.Get<AvatarDescription>("player")!;
        Player = new CharacterModel(avatar.CharacterId);
        Player.Init(avatar, "Hunter", true);
        Player.AttachData("player", new Dictionary<string, object?>());
        state.PlayerCharacter = Player;
        state.CurrentLocation = forest;
        for (var i = 0; i < creatures; i++)
        {
            forest.Characters.CreateAvatar(i % 3 == 0 ? "wolf" : "deer", Vector3.Zero);
        }

        var scene = SceneManager.ActiveScene;
        var root = new SceneObject("Location", scene);
        root.AddComponent<NavigationSurface>();
        _location = new SceneObject("LocationController", scene).AddComponent<LocationController>();
        _location.LocationContainer = new LocationContainer(root);
        _location.Init(forest, LocationWorldContext.From(references, Player, 0f, LocationTemplates.Shared, null, null));
        // The controller's own placement jitters from the clock; the crowd is put down from a seed instead, so every run plays the same.
        var scatter = new QoRandom(23);
        foreach (var creature in forest.Characters)
        {
            var at = new Vector3(scatter.Range(-55f, 55f), 0f, scatter.Range(-55f, 55f));
            if (NavigationSurface.Active!.SamplePosition(at, 20f, NavigationAreas.AllAreas, out var hit))
            {
                at = hit.Position;
            }

            creature.SetPosition(at, true);
            creature.SetRotation(new Vector3(0f, scatter.Range(0, 359), 0f));
        }

        var entrance = _location.GetSpawnSlot();
        Player.SetPosition(NavigationSurface.Active!.SamplePosition(new Vector3(0f, 0f, -40f), 20f, NavigationAreas.AllAreas, out var start) ? start.Position : entrance.Position, true);
        Player.SetRotation(Vector3.Zero);

        var battleObject = new SceneObject("Battle", scene);
        _battle = battleObject.AddComponent<BattleController>();
        _battle.LocationRoot = root.Transform;
        _battle.UseTargetController = Ring(scene, "use ring");
        _battle.EnemyTargetController = Ring(scene, "enemy ring");
        _battle.Borders = new LocationBorders(-_location.LocationScaleX, _location.LocationScaleX, -_location.LocationScaleZ, _location.LocationScaleZ, forest.Description.LeaveBorder);
        var generation = battleObject.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = Vesk.Play.Bodies.Meshes.HumanoidBodyParts.Container;
        _battle.PlayerGenerationController = battleObject.AddComponent<PlayerGenerationController>();
        _battle.PlayerGenerationController.CharacterGeneration = generation;
        _battle.PlayerCharacter = Player;
        var creatureList = forest.Characters.ToList();
        _battle.BindActivityWorld();
        QoInjector.Bind<IBehaviourScene>(new LeavingScene(_battle));

        var hero = _battle.AddCharacter(Player);
        _battle.PlayerGenerationController.Init(hero.ModelView!);
        _battle.PlayerGenerationController.Add(hero.CharacterContainer.MeshRenderer!);
        Systems = battleObject.AddComponent<CharacterSystems>();
        Systems.Player = Player;
        Systems.PlayerAgent = hunterWalks ? hero.CharacterContainer.Agent : null;
        Systems.Add(Player);
        Systems.Creatures = creatureList;
        Systems.Scatter = scatter;
        foreach (var character in creatureList)
        {
            _battle.AddCharacter(character);
            Systems.Add(character);
        }

        // Start runs on the first frame, and the first thoughts start the first walks; the steady state comes after.
        SetUpPrint = Fingerprint();
        _host.RunFrames(90);
    }

    public EngineHost Host => _host;

    public string SetUpPrint { get; }

    public CharacterModel Player { get; }

    public CharacterSystems Systems { get; }

    public int CharacterCount => _battle.Characters.Count;

    /// <summary>What the crowd is doing: how many are busy with an activity, and the behaviour states in use.</summary>
    public string Activity()
    {
        var busy = _battle.Characters.Keys.Count(c => !c.Actions.IsEmpty);
        var states = _battle.Characters.Keys.GroupBy(c => c.Behaviour.CurrentStateName ?? "-").Select(g => $"{g.Key} {g.Count()}");
        return $"{busy} busy; states: {string.Join(", ", states)}";
    }

    /// <summary>Where everyone stands, faces and how they fare, folded into one number: equal numbers, equal play.</summary>
    public string Fingerprint()
    {
        var hash = 14695981039346656037UL;
        void Add(float value) => hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;
        foreach (var (model, controller) in _battle.Characters)
        {
            var rotation = controller.CharacterContainer.Transfrom.Rotation;
            foreach (var value in new[] { model.Position.X, model.Position.Y, model.Position.Z, model.Rotation.Y, (float)model.Stats["health"]!.Amount, rotation.X, rotation.Y, rotation.Z, rotation.W })
            {
                Add(value);
            }

            foreach (var c in model.Behaviour.CurrentStateName ?? "-")
            {
                Add(c);
            }
        }

        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        _battle.Dispose();
        _location.Dispose();
        _host.Dispose();
        QoInjector.Clear();
    }

    private static TargetController Ring(Scene scene, string name)
    {
        var obj = new SceneObject(name, scene);
        var disc = new SceneObject("disc", obj.Transform);
        disc.AddComponent<MeshRenderer>().Mesh = Primitives.Cylinder(0.9f, 0.9f, 0.02f, Color.White, 20);
        var ring = obj.AddComponent<TargetController>();
        ring.Container = obj.AddComponent<TargetContainer>();
        obj.SetActive(false);
        return ring;
    }

    /// <summary>
    /// The game's systems over the location's characters, stepped once a frame as the scene steps them; and
    /// the hunter, who walks from creature to creature (the next one each time a walk ends) so the wolves
    /// chase and the deer bolt as they do while someone plays.
    /// </summary>
    public sealed class CharacterSystems : Component
    {
        private readonly ActivitySystem _activities = new();
        private readonly EffectSystem _effects = new();
        private readonly BehaviourSystem _behaviours = new();
        private readonly ConsumableSystem _consumables = new();
        private readonly UseDurabilitySystem _wear = new(["weapon", "tool"]);
        private float _sinceHeal;
        private double _fullHealth;

        private int _nextCreature;

        public CharacterModel? Player { get; set; }

        public INavigationAgent? PlayerAgent { get; set; }

        public IReadOnlyList<CharacterModel> Creatures { get; set; } = [];

        /// <summary>Where the hunter heads when there is nobody to walk to.</summary>
        public QoRandom Scatter { get; set; } = new(29);

        public void Add(CharacterModel character)
        {
            if (character == Player)
            {
                _fullHealth = character.Stats["health"]!.Amount;
            }

            _activities.Add(character);
            _effects.Add(character);
            _consumables.Add(character);
            _wear.Add(character);
            if (character.Behaviour.Description != null)
            {
                _behaviours.Add(character);
            }
        }

        protected override void Update()
        {
            double dt = Time.DeltaTime;
            _activities.Update(dt);
            _effects.Update(dt);
            _behaviours.Update(dt);
            _consumables.Update(dt);
            _wear.Update(dt);
            Walk();
            _sinceHeal += Time.DeltaTime;
            if (_sinceHeal >= 1f && Player?.Stats["health"] is { } health)
            {
                _sinceHeal = 0;
                health.Amount = _fullHealth;
            }
        }

        private void Walk()
        {
            if (Player == null || PlayerAgent == null || !Player.Actions.IsEmpty)
            {
                return;
            }

            var target = Creatures.Count > 0
                ? Creatures[_nextCreature++ % Creatures.Count].Position
                : new Vector3(Scatter.Range(-40f, 40f), 0f, Scatter.Range(-40f, 40f));
            if (PlayerAgent.CalculatePath(target) is not { Count: > 1 } path)
            {
                return;
            }

            var walk = new MovePathAction(Player, path.Skip(1).ToList());
            walk.Init();
            Player.Actions.Add(walk);
        }
    }

    /// <summary>What the scripts read of the game: the hunter and the forest.</summary>
    private sealed class GameState : IContentGameState
    {
        public IEntity? Player => null;

        public IEntity? PlayerCharacter { get; set; }

        public IEntity? CurrentLocation { get; set; }

        public double GetPlayerResource(string name) => 0;

        public void SetPlayerResource(string name, double amount)
        {
        }

        public int CarriedStackAmount(string stackId) => 0;

        public void RemoveCarriedStack(string stackId, int amount)
        {
        }
    }

    private sealed class LeavingScene(BattleController battle) : IBehaviourScene
    {
        public void OnCharacterLeaveLocation(CharacterModel character) => battle.OnCharacterLeaveLocation(character);
    }
}
