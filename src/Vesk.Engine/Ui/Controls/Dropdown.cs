/*
 * Keeps a list of option texts and the index of the chosen one, and builds its pop-up from scratch
 * each time it opens. A click on the control goes to Show or Hide; Show creates the blocker, panel
 * and items under the canvas root, and a click on an item writes Value and then calls Hide. Value
 * changes pass through Set, which clamps, refreshes the caption and may notify, while ClearOptions
 * resets the index directly without raising OnValueChanged.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Ui.Controls;

/// <summary>
/// A choice among text options: the caption shows the chosen one; a click opens a list under the
/// control (above it when there is no room below) over a screen-wide blocker, and a click on an entry
/// chooses it, a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> _options = [];
    private int _value;
    private SceneObject? _list;

    public UiEvent<int> OnValueChanged { get; } = new();

    public Label? CaptionText { get; set; }

    public IReadOnlyList<string> Options => _options;

    public float ItemHeight { get; set; } = 56f;

    public float FontSize { get; set; } = 28f;

    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = new(0.16f, 0.14f, 0.12f, 0.97f);

    public Color ItemTextColor { get; set; } = new(0.92f, 0.88f, 0.8f);

    public Color SelectedItemColor { get; set; } = new(1f, 0.8f, 0.4f);

    /// <summary>
    /// The reference can outlive the object if something other than Hide destroys it, so a
    /// destroyed list counts as closed.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null)
        {
            CaptionText.Text = _value >= 0 && _value < _options.Count ? _options[_value] : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        var canvas = Canvas.Of(SceneObject);
        if (canvas == null || IsExpanded || _options.Count == 0)
        {
            return;
        }

        // The list lives at the top of the canvas so that it draws over everything else.
        var root = canvas.RectTransform;
        var blocker = UiObjects.Create("Dropdown Blocker", root);
        blocker.Stretch();
        var shade = blocker.SceneObject.AddComponent<Image>();
        shade.Color = Color.Clear;
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);
        // The panel and its items are created beneath the blocker, so Hide only has to destroy
        // this one object.
        _list = blocker.SceneObject;

        var screen = RectTransform.GetScreenRect();
        var scale = canvas.ScaleFactor;
        var height = _options.Count * ItemHeight;
        // Compares the room under the control with the list height, both in canvas units. Five
        // options of 56 need 280: at scale 0.5, a bottom edge at pixel 150 gives 300 and the list
        // opens below, while pixel 130 gives 260 and it opens above.
        var below = screen.Y / scale >= height;
        root.ScreenPointToLocalPoint(below ? screen.Min : new Vector2(screen.X, screen.YMax), out var corner);
        var panel = UiObjects.Create("Dropdown List", blocker, new Vector2(screen.Width / scale, height));
        // A top-left pivot hangs the list from the control's bottom edge; a bottom-left pivot
        // makes it grow up from the top edge.
        panel.Pivot = below ? new Vector2(0, 1) : Vector2.Zero;
        panel.AnchoredPosition = corner;
        var background = panel.SceneObject.AddComponent<Image>();
        background.Sprite = ListSprite;
        background.Type = ImageType.Sliced;
        background.Color = ListColor;

        for (var i = 0; i < _options.Count; i++)
        {
            AddItem(panel, i);
        }
    }

    public void Hide()
    {
        if (_list is { IsDestroyed: false })
        {
            SceneObject.Destroy(_list);
        }

        _list = null;
    }

    /// <summary>
    /// The list sits under the canvas root, not under this control, so it has to be closed
    /// explicitly here.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void AddItem(RectTransform panel, int index)
    {
        var item = UiObjects.Create($"Item {index}", panel);
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(1, 1);
        item.Pivot = new Vector2(0.5f, 1);
        item.SizeDelta = new Vector2(0, ItemHeight);
        // Offsets run down from the panel's top: with a height of 56, index 2 sits at -112.
        item.AnchoredPosition = new Vector2(0, -index * ItemHeight);
        var hit = item.SceneObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0.04f);
        var button = item.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            // Listeners of OnValueChanged run before the list closes, so they still see IsExpanded
            // as true.
            Value = index;
            Hide();
        });

        var text = UiObjects.Create("Text", item);
        text.Stretch();
        text.OffsetMin = new Vector2(20, 0);
        var label = text.SceneObject.AddComponent<Label>();
        label.Text = _options[index];
        label.FontSize = FontSize;
        label.Alignment = UiAlignment.MiddleLeft;
        label.RaycastTarget = false;
        // The highlight is picked once, while building; a value set from code leaves an open
        // list's colours as they are.
        label.Color = index == _value ? SelectedItemColor : ItemTextColor;
    }

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; with none, the index is 0.
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = value;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
