/*
 * Shows and hides one line of refusal text: Show keeps the raw string in Text and puts its
 * PanelTexts lookup on the label, while Hide leaves both as they were and turns the object off.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Building.Panels;

/// <summary>The short reason shown above the context buttons when the model refuses.</summary>
public sealed class BuilderTooltipController : ControllerBase
{
    private string _text = string.Empty;

    public SceneObject TooltipGo { get; set; } = null!;

    public Label TooltipLabel { get; set; } = null!;

    public string Text => _text;

    public void Show(string text)
    {
        _text = text;
        TooltipLabel.Text = PanelTexts.Get(text);
        TooltipGo.SetActive(true);
    }

    public void Hide() => TooltipGo.SetActive(false);

    public override void Dispose()
    {
    }
}
