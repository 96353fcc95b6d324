using Vesk.App.View;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Play.Bodies;

/// <summary>
/// Decides the player's body from the equipment and keeps every renderer that shows the player in step:
/// the first renderer is generated, later ones share its mesh and texture.
/// </summary>
public sealed class PlayerGenerationController : ControllerBase
{
    /// <summary>The equipment tags in the order of the body-part groups.</summary>
    public static readonly IReadOnlyList<string> BodyTags = ["head", "chest", "hands", "pants", "boots", "backpack"];

    private readonly List<BodyRenderer> _equipRenderers = [];
    private CharacterModelView? _characterModelView;

    public CharacterGenerationController CharacterGeneration { get; set; } = null!;

    public IReadOnlyList<BodyRenderer> Renderers => _equipRenderers;

    /// <summary>The body-part index of every group; a group without an equipment cell shows its first variant.</summary>
    public static int[] BodypartsOf(CharacterModelView view, IReadOnlyList<string> tags) =>
        tags.Select(tag => view.Equip.ContainsKey(tag) ? view.GetBodypartId(tag) : 0).ToArray();

    public void Init(CharacterModelView characterModelView)
    {
        _characterModelView = characterModelView;
        characterModelView.OnEqipmentChanged += OnEquipmentChanged;
        characterModelView.UpdateBodyParts += UpdateBodyparts;
    }

    public void Add(BodyRenderer renderer)
    {
        _equipRenderers.Add(renderer);
        if (_equipRenderers.Count == 1)
        {
            UpdateBodyparts();
            return;
        }

        var first = _equipRenderers[0];
        renderer.SharedMesh = first.SharedMesh;
        renderer.MainTexture = first.MainTexture;
    }

    public void UpdateBodyparts()
    {
        if (_characterModelView == null || _equipRenderers.Count == 0)
        {
            return;
        }

        CharacterGeneration.GenerateBody(_equipRenderers, BodypartsOf(_characterModelView, BodyTags), true, true);
    }

    public override void Dispose()
    {
        if (_characterModelView != null)
        {
            _characterModelView.OnEqipmentChanged -= OnEquipmentChanged;
            _characterModelView.UpdateBodyParts -= UpdateBodyparts;
        }

        CharacterGeneration.Dispose();
    }

    private void OnEquipmentChanged(TagInventoryCell cell)
    {
        if (cell.Tag != "weapon")
        {
            UpdateBodyparts();
        }
    }
}
