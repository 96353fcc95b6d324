using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Cameras;
using Vesk.Play.Characters;
using Vesk.Play.Targeting;

namespace Vesk.Play.Stage;

/// <summary>
/// The location scene's controller as its characters see it: it makes each character's object from its
/// template, files it, hands the activities the characters' navigation agents, and hears who leaves.
/// </summary>
public partial class BattleController : SceneController, IActivityWorld
{
    private readonly Dictionary<CharacterModel, CharacterController> _characters = new(ReferenceEqualityComparer.Instance);
    private QoRandom? _random;

    public event Action<CharacterController>? CharacterDied;

    /// <summary>Raised when the player walks out of the location.</summary>
    public event Action<CharacterModel>? PlayerLeft;

    /// <summary>Raised after another character that walked out was removed and destroyed.</summary>
    public event Action<CharacterModel>? CharacterRemoved;

    public event Action<CharacterController, string, int, HpHudType>? HpHudShown;

    public event Action<Transform, NotifyHudType, NotifyHudPriority, string, float>? SpeechShown;

    public event Action<string>? LocationEventDispatched;

    public bool IsHome { get; set; }

    public IReadOnlyDictionary<CharacterModel, CharacterController> Characters => _characters;

    /// <summary>The location's characters' bodies, the player's among them, to walk each frame without allocating.</summary>
    public Dictionary<CharacterModel, CharacterController>.ValueCollection CharacterControllers => _characters.Values;

    public TargetController UseTargetController { get; set; } = null!;

    public TargetController EnemyTargetController { get; set; } = null!;

    public PlayerGenerationController? PlayerGenerationController { get; set; }

    public CharacterGenerationController? LeperGenerationController { get; set; }

    public CameraSystemController? CameraSystemController { get; set; }

    public BattleUiController? BattleUiController { get; set; }

    public CharacterModel? PlayerCharacter { get; set; }

    /// <summary>The location's border rectangle and leave band; none where the scene has no location.</summary>
    public LocationBorders? Borders { get; set; }

    /// <summary>Where thrown-off pieces (a broken tool) are put.</summary>
    public Transform LocationRoot { get; set; } = null!;

    public Camera? LocationCamera { get; set; }

    /// <summary>Whether the builder has a foundation under a ground point; no base, no floor.</summary>
    public Func<Vector3, bool>? FoundationAt { get; set; }

    /// <summary>The HUD's auto-use is on: deer are then not offered as targets.</summary>
    public bool IsAutoUseActive { get; set; }

    public QoRandom Random
    {
        get => _random ??= QoInjector.Inject<QoRandom>(false) ?? new QoRandom();
        set => _random = value;
    }

    public override IUIController? UiController => BattleUiController;

    /// <summary>The player's scene object, once placed.</summary>
    public CharacterController? PlayerObject =>
        PlayerCharacter != null && _characters.TryGetValue(PlayerCharacter, out var player) ? player : null;

    public override CharacterModelView? CharacterModelView =>
        PlayerCharacter != null && _characters.TryGetValue(PlayerCharacter, out var player) ? player.ModelView : null;

    public override PlayerGenerationController? PlayerGenerator => PlayerGenerationController;

    public IEnumerable<CharacterModel> LocationCharacters => _characters.Keys.Where(c => !ReferenceEquals(c, PlayerCharacter));

    public bool HasLocation => true;

    public bool ContainsFoundationAtPoint(Vector3 point) => FoundationAt?.Invoke(point) ?? false;

    public INavigationAgent? GetNavMeshAgent(CharacterModel character) =>
        _characters.TryGetValue(character, out var controller) ? controller.CharacterContainer.Agent : null;

    public bool IsWallOnTheWay(Vector3 source, Vector3 target) => RaycastHelper.IsWallOnTheWay(source, target);

    public void DispatchLocationEvent(string eventName) => LocationEventDispatched?.Invoke(eventName);

    public virtual void ShowHpHud(CharacterController character, string text, int size, HpHudType type) => HpHudShown?.Invoke(character, text, size, type);

    public virtual void ShowSpeech(Transform target, NotifyHudType type, NotifyHudPriority priority, string text, float duration) =>
        SpeechShown?.Invoke(target, type, priority, text, duration);

    /// <summary>Puts a name label above the neck; labels are the HUD's, which places them when it has any.</summary>
    public virtual void PlaceLabel(Transform label, Transform neck) => label.Position = neck.Position + (Vector3.UnitY * 0.45f);
}
