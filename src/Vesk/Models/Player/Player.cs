using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Progression;
using Vesk.Models.Resources;

namespace Vesk.Models;

/// <summary>
/// The root of everything the save knows about the person playing: the name, the last hit taken,
/// the player character, the player-wide resources and the progression. Scripts reach its parts as
/// named properties ("character", "resources", "tasks", ...).
/// </summary>
public partial class Player : Entity
{
    public const string CharacterId = "player";
    public const string AvatarId = "player";

    private readonly QoSchemeValue<string> _name = new(string.Empty);
    private readonly HitDataObject _hitData = new();
    private readonly QoSignalEmitter _nameChangedSignal = new(false);
    private readonly References _refs;
    private CharacterModel _character;

    public Player(string id)
        : base(id)
    {
        _refs = QoInjector.Require<References>();
        AddEntry("name", _name);
        AddEntry("hit_data", _hitData);
        _character = AddProperty("character", new CharacterModel(CharacterId));
        Resources = AddProperty("resources", new ResourceCollection(_refs.GetNode("resources") ?? throw new InvalidOperationException("Reference section 'resources' is null")));
        Researches = AddProperty("researches", new ResearchCollection(this));
        Tomes = AddProperty("tomes", new TomeCollection());
        Tasks = AddProperty("tasks", new TaskCollection());
        SpotHints = AddProperty("spots", new SpotHintCollection());
        Inbox = AddProperty("inbox", new InboxModel());
        Traders = AddProperty("trader", new TraderCollection());

        _character.HitSignal.Bind(OnHit);
        ChangedEmitter.Listen(_character.ChangedSignal);
        ChangedEmitter.Listen(Resources.ChangedSignal);
        ChangedEmitter.Listen(Researches.ChangedSignal);
        ChangedEmitter.Listen(Tomes.ChangedSignal);
        ChangedEmitter.Listen(Tasks.ChangedSignal);
        ChangedEmitter.Listen(SpotHints.ChangedSignal);
        SetRunning(true);
    }

    public string Name => _name.Value ?? string.Empty;

    public QoSignal NameChangedSignal => _nameChangedSignal;

    public HitDataObject LastHit => _hitData;

    public CharacterModel Character => _character;

    public ResourceCollection Resources { get; }

    public ResearchCollection Researches { get; }

    public TomeCollection Tomes { get; }

    public TaskCollection Tasks { get; }

    public SpotHintCollection SpotHints { get; }

    public InboxModel Inbox { get; }

    public TraderCollection Traders { get; }

    public ExperienceResource XpResource =>
        Resources["experience"] as ExperienceResource ?? throw new InvalidOperationException("The player resource 'experience' is missing or not an experience resource");

    public int Donut => (int)Math.Truncate((Resources["donut"] ?? throw new KeyNotFoundException("donut")).Amount);

    public void SetPlayerName(string name)
    {
        _name.Value = name;
        _nameChangedSignal.Emit();
    }

    /// <summary>First-start set-up of a new save, before the game's first script runs.</summary>
    public void Create()
    {
        _name.Value = "Player" + GlobalRandom.Range(5000, 9999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _character.Init(PlayerAvatar(), Name, true);
    }

    /// <summary>The per-frame step: the player's timed resources, then the character's own.</summary>
    public void Update()
    {
        Resources.UpdateTimed();
        _character.Update();
    }

    public void SetRunning(bool isRunning)
    {
        foreach (var resource in (IEnumerable<IResource>)Resources)
        {
            if (resource is ConsumableResource consumable)
            {
                consumable.IsRunning = isRunning;
            }
        }
    }

    /// <summary>A fresh body in place of the dead one; what the old one carried stayed in its loot.</summary>
    public void ReviveCharacter()
    {
        var fresh = new CharacterModel(_character.Id);
        fresh.Init(_character.Avatar ?? PlayerAvatar(), Name, true);
        ChangedEmitter.Forget(_character.ChangedSignal);
        _character.HitSignal.Tear(OnHit);
        if (_character.DataKey is { } key && key != "character")
        {
            // The dead body was moved into a location's characters: it stays saved there, so the player
            // lets go of it without detaching it (its loot would stop being saved) and drops its stale copy.
            Entries.Remove("character");
            DataNode?.Remove("character");
        }

        _character = ExchangeProperty("character", fresh);
        _character.HitSignal.Bind(OnHit);
        ChangedEmitter.Listen(_character.ChangedSignal);
    }

    public void OnHit(HitData hit) => _hitData.UpdateHitData(hit);

    private AvatarDescription PlayerAvatar() => _refs.Avatars.Get<AvatarDescription>(AvatarId)!;
}
