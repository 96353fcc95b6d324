using Vesk.Engine.Rendering;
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

    public CanvasGroup? CanvasGroup { get; set; }

    public SceneObject ButtonRoot { get; set; } = null!;

    public Button Button { get; set; } = null!;

    /// <summary>
    /// The caption and the colour it takes while the button is disabled: a dark caption on a bright
    /// button would be dark on dark once the button fades. None keeps the caption's colour.
    /// </summary>
    public Label? Caption { get; set; }

    public Color? DisabledCaptionColor { get; set; }

    private Color? _captionColor;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Redraw();
        }
    }

    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            Redraw();
        }
    }

    public UiEvent OnClick => Button.OnClick;

    public void Redraw()
    {
        Button.Interactable = _isEnabled;
        ButtonRoot.SetActive(_isVisible);
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = _isEnabled ? 1f : DisabledAlpha;
        }

        if (Caption != null && DisabledCaptionColor is { } disabled)
        {
            _captionColor ??= Caption.Color;
            Caption.Color = _isEnabled ? _captionColor.Value : disabled;
        }
    }
}
