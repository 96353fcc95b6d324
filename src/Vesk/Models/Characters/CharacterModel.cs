/*
 * Ties a character's saved entries, stats, inventories and effects into one entity and relays
 * their changes. The constructor builds these parts from the character description and registers
 * them under their save keys. A new character then goes through Init, while a loaded one gets its
 * avatar back by saved id in OnDataAttached. Both paths meet in SetAvatar, which sets the default
 * tool and weapon and starts the behaviour. OnDataAttached also wires the speed signals to the
 * stats and effects they depend on.
 */
using System.Numerics;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Effects;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;
using Vesk.Models.Behaviours;

namespace Vesk.Models.Characters;

/// <summary>
/// The saved body of one character, the player's own or a creature's: stats, carried inventories,
/// worn equipment, effects, position and rotation. It answers the speeds, the weapon in use and
/// whether it sneaks, is sick or dead; it takes hits and, on death, leaves its loot behind.
/// </summary>
public partial class CharacterModel : Entity, IPositioned
{
    public const string InventoryKey = "inventory";
    public const string BackpackKey = "backpack";
    public const string LootKey = "loot";

    private readonly References _refs;
    private readonly CharacterDescription _description;
    private readonly QoSchemeValue<string> _name = new(string.Empty);
    private readonly QoSchemeValue<int> _seed;
    private readonly QoSchemeValue<double> _tsCreate;
    private readonly QoSchemeValue<bool> _playerBody = new(false);
    private readonly QoSchemeValue<bool> _positionInited = new(false);
    private readonly QoSchemeValue<bool> _removed = new(false);
    private readonly SchemeVector3 _position = new(Vector3.Zero);
    private readonly SchemeVector3 _rotation = new(Vector3.Zero);
    private readonly QoSchemeValue<string> _avatar = new(string.Empty);
    private readonly QoSignalEmitter<HitData> _hitSignal = new();
    private readonly QoCompoundSignalEmitter _maxSpeedChangedSignal = new() { EmitOnBind = true };
    private readonly QoCompoundSignalEmitter _attackSpeedChangedSignal = new() { EmitOnBind = true };
    private IResource? _healthResource;
    private IResource? _stealthResource;
    private IResource? _poisonResource;
    private IResource? _moveSpeedResource;
    private IResource? _speedResource;
    /// <summary>
    /// Stays null when the description gives no critical value for poison, which keeps "no
    /// threshold" apart from a threshold of zero.
    /// </summary>
    private int? _poisonCritical;
    private bool _isImmortal;
    /// <summary>
    /// Set by Init when the "create" event comes too early, and cleared in OnDataAttached once the
    /// event is sent.
    /// </summary>
    private bool _createWhenDataAttached;

    public CharacterModel(string id)
        : base(id)
    {
        _refs = QoInjector.Require<References>();
        // The character id doubles as the key of its description, so it must name an existing one;
        // the stats and the immortality flag below are read from it.
        _description = _refs.Characters.Get<CharacterDescription>(id)!;
        var timer = QoInjector.Require<QoTimerEngine>();
        _seed = new QoSchemeValue<int>(GlobalRandom.Range(0, int.MaxValue - 1));
        _tsCreate = new QoSchemeValue<double>(timer.Now);

        // These strings are the keys the state is stored under; renaming one cuts the link to
        // values already saved.
        AddEntry("name", _name);
        AddEntry("seed", _seed);
        Stats = AddProperty("stats", new ResourceCollection(_description.Stats));
        Inventories = AddProperty("inventories", new InventorySet(this));
        Equip = AddProperty("equip", new InventorySet(this));
        Effects = AddProperty("effects", new EffectCollection());
        AddEntry("ts_create", _tsCreate);
        AddEntry("player_body", _playerBody);
        AddEntry("position_inited", _positionInited);
        AddEntry("removed", _removed);
        AddProperty("position", _position);
        AddProperty("rotation", _rotation);
        AddEntry("avatar", _avatar);
        Behaviour = AddProperty("behaviour", new BehaviourModel(this));

        // A change inside any of these four collections counts as a change of the character, so a
        // listener can follow the entity alone.
        ChangedEmitter.Listen(Stats.ChangedSignal);
        ChangedEmitter.Listen(Inventories.ChangedSignal);
        ChangedEmitter.Listen(Equip.ChangedSignal);
        ChangedEmitter.Listen(Effects.ChangedSignal);

        Context = new ScriptContext(this, null);
        _isImmortal = _description.IsImmortal;

        // The stats are fixed once built: the ones read every frame (speed, its modifiers, health) are kept at hand.
        Stats.TryGet("health", out _healthResource);
        // Stealth and poison are optional: the field stays null for a character without the stat,
        // and code using it must allow for that.
        Stats.TryGet("stealth_mode", out _stealthResource);
        Stats.TryGet("poison", out _poisonResource);
        Stats.TryGet("move_speed", out _moveSpeedResource);
        Stats.TryGet("speed", out _speedResource);
        if (_description.StatsCritical.TryGetValue("poison", out var poisonCritical))
        {
            _poisonCritical = poisonCritical;
        }
    }

    public event Action<CharacterModel>? OnMakeDrop;

    public event Action<Vector3, Vector3, bool>? OnChangePosition;

    public event Action<Vector3>? OnChangeRotation;

    public event CharacterModelSpeechHandler? OnSpeech;

    public CharacterDescription Description => _description;

    public AvatarDescription? Avatar { get; private set; }

    public ScriptContext Context { get; }

    public ResourceCollection Stats { get; }

    public InventorySet Inventories { get; }

    public InventorySet Equip { get; }

    public EffectCollection Effects { get; }

    public ToolDescription? DefaultToolDescription { get; private set; }

    public WeaponDescription? DefaultWeaponDescription { get; private set; }

    /// <summary>
    /// Starts as the avatar's default weapon and may be replaced from outside, while
    /// DefaultWeaponDescription keeps the avatar's own choice. SetAvatar resets both.
    /// </summary>
    public WeaponDescription? CurrentDefaultWeaponDescription { get; set; }

    public HitData? LastHit { get; private set; }

    public QoSignal<HitData> HitSignal => _hitSignal;

    public QoSignal MaxSpeedChangedSignal => _maxSpeedChangedSignal;

    public QoSignal AttackSpeedChangedSignal => _attackSpeedChangedSignal;

    public string Name => _name.Value ?? string.Empty;

    public int Seed => _seed.Value;

    public double TsCreate => _tsCreate.Value;

    public bool IsPlayerBody => _playerBody.Value;

    public bool IsPositionInited => _positionInited.Value;

    public bool IsRemoved => _removed.Value;

    public Vector3 Position => _position.Value;

    public Vector3 Rotation => _rotation.Value;

    public IReadOnlyDictionary<string, int> StatsCritical => _description.StatsCritical;

    /// <summary>
    /// Starts from the description and can be switched by SetImmortal. It is not registered as a
    /// saved entry, so a newly built model begins with the description's value again.
    /// </summary>
    public bool IsImmortal => _isImmortal;

    public bool IsInsideSpot { get; private set; }

    /// <summary>Set by base building on every move of the player's character: a roof covers it.</summary>
    public bool IsInsideHome { get; set; }

    public float CurrentSpeed { get; private set; }

    public int CountHit { get; private set; }

    public override bool HasTag(string tag) => _description.HasTag(tag);

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        // Only the avatar's id is saved, so a loaded character looks its description up here.
        // After Init the avatar is already present, and the check keeps SetAvatar from running a
        // second time.
        if (!string.IsNullOrEmpty(_avatar.Value) && Avatar == null)
        {
            SetAvatar(_refs.Avatars.Get<AvatarDescription>(_avatar.Value)!);
        }

        if (_createWhenDataAttached)
        {
            // The flag is cleared before the event goes out, so a later attach does not send
            // "create" again. This step stands after the avatar lookup because DispatchEvent
            // reaches the avatar's scripts through Avatar.
            _createWhenDataAttached = false;
            DispatchEvent("create");
        }

        // "move_speed" and "speed" are required here, whereas stealth, poison and the attack speed
        // modifier are listened to only when the character has them. Whatever changes one of the
        // movement stats therefore reaches listeners through the single max speed signal.
        _maxSpeedChangedSignal.Listen(Stats["move_speed"]!.ChangedSignal);
        _maxSpeedChangedSignal.Listen(Stats["speed"]!.ChangedSignal);
        Stats.TryGet("health", out _healthResource);
        if (Stats.TryGet("stealth_mode", out _stealthResource))
        {
            _maxSpeedChangedSignal.Listen(_stealthResource.ChangedSignal);
        }

        if (Stats.TryGet("poison", out _poisonResource))
        {
            _maxSpeedChangedSignal.Listen(_poisonResource.ChangedSignal);
        }

        if (Stats.TryGet("attack_speed_modifier", out var attackSpeedModifier))
        {
            _attackSpeedChangedSignal.Listen(attackSpeedModifier.ChangedSignal);
        }

        // Effects are followed as a whole: adding this signal makes a change in the effect
        // collection announce a possible attack speed change too.
        _attackSpeedChangedSignal.Listen(Effects.ChangedSignal);
    }

    private void SetAvatar(AvatarDescription avatar)
    {
        // Does not write the saved avatar id; Init stores it beforehand, and on loading it is
        // where the avatar came from. The avatar and its defaults are in place before the
        // behaviour is initialised from the same description.
        Avatar = avatar;
        DefaultToolDescription = avatar.DefaultTool;
        DefaultWeaponDescription = avatar.DefaultWeapon;
        CurrentDefaultWeaponDescription = avatar.DefaultWeapon;
        InitBehaviour(avatar);
    }
}
