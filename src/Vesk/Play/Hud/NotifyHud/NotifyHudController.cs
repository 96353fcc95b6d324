/*
 * Runs one pooled screen notice through its life. After it is taken from the pool, Init fills the
 * colours, Show plays the alpha tween, and the tween's end calls Dispose, which releases the item.
 * Prepare returns it to a hidden state without colours, so Init is needed before each Show.
 */
using Vesk.Engine.Rendering;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>A notice at the top of the screen that shows and hides along its alpha tween: a pooled item.</summary>
public sealed class NotifyHudController : HudItemController
{
    public const string PoolKey = "notify_hud";

    private readonly Dictionary<NotifyHudType, Color> _colors = [];

    public NotifyHudContainer Container { get; set; } = null!;

    public void Init()
    {
        InnerInit();
        NoticeColors.Fill(_colors, Container.BadColor, Container.NeutralColor);
    }

    public void Show(string text, NotifyHudType type)
    {
        Container.Label.Text = text;
        // A type missing from the table, or a skipped Init, falls back to the neutral colour.
        Container.Label.Color = _colors.TryGetValue(type, out var color) ? color : Container.NeutralColor;
        SceneObject.SetActive(true);
        Container.AlphaAnimation.AddOnFinish(_ => Dispose());
        Container.AlphaAnimation.Play();
    }

    public override void Prepare()
    {
        base.Prepare();
        Container.Group.Alpha = 0;
        _colors.Clear();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        Container.AlphaAnimation.Stop();
        Release();
    }
}
