using System.Numerics;
using Vesk.Dialogs.Stacks;
using Vesk.Foundation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// The hero on the stats page: a figure wearing what the character wears, turned by dragging across
/// it. Each worn item shows on the part of the body its slot names.
/// </summary>
public sealed class HeroPicture : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly Dictionary<string, Image> _worn = new(StringComparer.Ordinal);
    private Vector2 _last;
    private bool _dragging;
    private float _spin;

    /// <summary>What turns: the figure's root, mirrored as it passes its side.</summary>
    public RectTransform Figure { get; set; } = null!;

    public float Yaw { get; private set; }

    public void AddSlot(string tag, Image image) => _worn[tag] = image;

    public void Show(CharacterModelView? view)
    {
        foreach (var (tag, image) in _worn)
        {
            var stack = view != null && view.Equip.TryGetValue(tag, out var cell) ? cell.Stack : null;
            image.Enabled = stack != null;
            if (stack != null)
            {
                var record = QoInjector.Require<Content.References>().InventoryStackViews.Get<InventoryStackView>(stack.Id)!;
                image.Sprite = StackIcons.Sprite(record);
                image.Color = StackIcons.Tint(stack.Id);
            }
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _dragging = true;
        _last = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData) => _dragging = false;

    protected override void Update()
    {
        var dt = Engine.Core.Time.DeltaTime;
        if (_dragging)
        {
            var p = Engine.Input.Input.MousePosition;
            _spin = (p.X - _last.X) * 0.6f;
            _last = p;
        }
        else
        {
            _spin += -_spin * Math.Min(1f, 4 * dt);
            if (MathF.Abs(_spin) < 0.05f)
            {
                // Ease back to facing the player.
                Yaw += -Yaw * Math.Min(1f, 2 * dt);
            }
        }

        Yaw = (Yaw + _spin + 540f) % 360f - 180f;
        var facing = MathF.Cos(Yaw * MathF.PI / 180f);
        Figure.Transform.LocalScale = new Vector3(MathF.Max(0.12f, MathF.Abs(facing)) * MathF.Sign(facing == 0 ? 1 : facing), 1, 1);
    }
}
