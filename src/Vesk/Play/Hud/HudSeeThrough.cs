using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Characters;

namespace Vesk.Play.Hud;

/// <summary>
/// Lets a creature show through the HUD's solid pieces (the bottom buttons, the minimap, the buttons at
/// the top right): a piece with a living creature behind it on screen fades to <see cref="SeenThroughAlpha"/>
/// and comes back once the creature has left it. A faded piece still takes clicks and its key.
/// </summary>
public sealed class HudSeeThrough : Component
{
    public const float SeenThroughAlpha = 0.3f;

    /// <summary>Opacity gained or lost a second.</summary>
    public const float FadeSpeed = 5;

    /// <summary>A creature's reach round its feet and above its neck, in metres, so a head or tail counts too.</summary>
    public const float CreatureMargin = 0.5f;

    /// <summary>Above the feet, where a creature has no neck to go by.</summary>
    public const float DefaultCreatureHeight = 1.6f;

    private readonly List<Piece> _pieces = [];
    private readonly List<Rect> _creatures = [];
    private Camera? _camera;
    private Func<Dictionary<Models.Characters.CharacterModel, CharacterController>.ValueCollection>? _characters;
    private Func<CharacterController?>? _player;

    /// <summary>The pieces that fade, in the order added.</summary>
    public IEnumerable<RectTransform> Pieces => _pieces.Select(p => p.Rect);

    /// <summary>Adds a HUD piece that fades while a creature is behind it; the piece must not carry an opacity of its own.</summary>
    public void Add(RectTransform piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.SceneObject.GetComponent<CanvasGroup>() != null)
        {
            throw new InvalidOperationException($"The HUD piece '{piece.SceneObject.Name}' fades by a group of its own already");
        }

        _pieces.Add(new Piece(piece, piece.SceneObject.AddComponent<CanvasGroup>()));
    }

    /// <summary>Looks at the location's characters through its camera; the player himself never fades the HUD.</summary>
    public void Init(
        Camera camera,
        Func<Dictionary<Models.Characters.CharacterModel, CharacterController>.ValueCollection> characters,
        Func<CharacterController?> player)
    {
        _camera = camera;
        _characters = characters;
        _player = player;
    }

    /// <summary>Whether a creature is behind the piece on screen now (as of the last frame).</summary>
    public bool IsCovering(RectTransform piece) => _pieces.Find(p => p.Rect == piece)?.Covering ?? false;

    protected override void LateUpdate()
    {
        if (_camera == null || _characters == null)
        {
            return;
        }

        CollectCreatures(_camera, _characters(), _player?.Invoke());
        var step = FadeSpeed * Time.DeltaTime;
        foreach (var piece in _pieces)
        {
            // With no creature on screen nothing covers a piece: its place need not be worked out.
            piece.Covering = _creatures.Count > 0 && piece.Rect.SceneObject.ActiveInHierarchy && Overlaps(piece.Rect.GetScreenRect());
            var target = piece.Covering ? SeenThroughAlpha : 1;
            var alpha = piece.Group.Alpha;
            piece.Group.Alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        }
    }

    /// <summary>Where each living creature shows on screen: from its feet to above its neck, as wide as its reach.</summary>
    private void CollectCreatures(Camera camera, Dictionary<Models.Characters.CharacterModel, CharacterController>.ValueCollection characters, CharacterController? player)
    {
        _creatures.Clear();
        var side = camera.Transform.Right * CreatureMargin;
        foreach (var character in characters)
        {
            if (character == player || character.IsDead || !character.SceneObject.ActiveInHierarchy || character.CharacterContainer is not { } body)
            {
                continue;
            }

            var feet = body.Transfrom.Position;
            var top = body.NeckTransform != null ? body.NeckTransform.Position.Y + CreatureMargin : feet.Y + DefaultCreatureHeight;
            var low = camera.WorldToScreenPoint(feet - side);
            var high = camera.WorldToScreenPoint(new Vector3(feet.X, top, feet.Z) + side);
            if (low.Z <= 0 || high.Z <= 0)
            {
                continue;
            }

            var min = Vector2.Min(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
            var max = Vector2.Max(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
            _creatures.Add(Rect.FromMinMax(min, max));
        }
    }

    private bool Overlaps(Rect piece)
    {
        foreach (var creature in _creatures)
        {
            if (creature.XMin < piece.XMax && creature.XMax > piece.XMin && creature.YMin < piece.YMax && creature.YMax > piece.YMin)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Piece(RectTransform rect, CanvasGroup group)
    {
        public RectTransform Rect { get; } = rect;

        public CanvasGroup Group { get; } = group;

        public bool Covering { get; set; }
    }
}
