using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;

namespace Vesk.App.View;

/// <summary>A button with an enabled state (half opacity, no taps) and a visible state.</summary>
public sealed class VeskButton : VeskAsset
{
    public const float DisabledAlpha = 0.5f;

    private bool _isEnabled = true;
    private bool _isVisible = true;

    public CanvasGroup? _canvasGroup { get; set; }

    public SceneObject _buttonRoot { get; set; } = null!;

    public Button _button { get; set; } = null!;

    public bool isEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Redraw();
        }
    }

    public bool isVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            Redraw();
        }
    }

    public UiEvent onClick => _button.OnClick;

    public void Redraw()
    {
        _button.Interactable = _isEnabled;
        _buttonRoot.SetActive(_isVisible);
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = _isEnabled ? 1f : DisabledAlpha;
        }
    }
}
