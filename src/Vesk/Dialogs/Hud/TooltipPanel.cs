using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud;

/// <summary>The item tooltip: a caption and a text above the pressed cell, kept inside the screen.</summary>
public sealed class TooltipPanel : Component
{
    public const float Width = 520;

    public SceneObject Root { get; set; } = null!;

    public RectTransform Panel { get; set; } = null!;

    public Label Caption { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public bool IsShown => Root.ActiveSelf;

    public void Show(TooltipParams request)
    {
        Caption.Text = request.Caption;
        Text.Text = Markup(request.Text);
        var height = 96 + Text.GetPreferredHeight(Width - 48);
        Panel.SizeDelta = new Vector2(Width, height);
        Root.SetActive(true);
        var canvas = Panel.ParentRect!;
        if (canvas.ScreenPointToLocalPoint(new Vector2(request.Position.X, request.Position.Y), out var local))
        {
            var half = canvas.Size / 2;
            var x = Math.Clamp(local.X, -half.X + (Width / 2) + 12, half.X - (Width / 2) - 12);
            var y = Math.Min(local.Y + request.OffsetDist + (height / 2) + 8, half.Y - (height / 2) - 12);
            Panel.LocalPosition = new Vector3(x, y, 0);
        }
    }

    public void Hide() => Root.SetActive(false);

    /// <summary>
    /// The item texts' short colour tags ("&lt;#FBEAC6&gt;") in the labels' form; line-height tags,
    /// which the labels do not draw, become plain line breaks.
    /// </summary>
    public static string Markup(string text)
    {
        var colours = System.Text.RegularExpressions.Regex.Replace(text, "<#([0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>", "<color=#$1>");
        return System.Text.RegularExpressions.Regex.Replace(colours, "<line-height=[^>]*>", string.Empty);
    }
}
