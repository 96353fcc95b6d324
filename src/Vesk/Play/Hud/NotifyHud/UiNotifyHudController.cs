/*
 * Shows a short notice that rises and fades, then goes back to its pool. Init loads the colour
 * table, Show writes the text and hands StartAnimation to StartRun together with the delay, and
 * the travel's finish handler calls Dispose, which ends the run and releases the item. Prepare
 * empties the colour table, so Init has to come before Show on each use.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>A notice that rises over a dialog and fades ("+4 feather"): a pooled item.</summary>
public sealed class UiNotifyHudController : HudItemController
{
    public const string PoolKey = "ui_hud";

    private readonly Dictionary<NotifyHudType, Color> _colors = [];
    private float _speed;

    public UiNotifyHudContainer Container { get; set; } = null!;

    public void Init()
    {
        InnerInit();
        NoticeColors.Fill(_colors, Container.BadColor, Container.NeutralColor);
    }

    public void Show(string text, int size, float delay, float speed, NotifyHudType type)
    {
        _speed = speed;
        Container.Label.Text = text;
        Container.Label.FontSize = size;
        // A type missing from the table is drawn in the neutral colour.
        Container.Label.Color = _colors.TryGetValue(type, out var color) ? color : Container.NeutralColor;
        Container.TweenTransform.LocalPosition = Vector3.Zero;
        StartRun(delay, StartAnimation);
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
        EndRun();
        Container.TweenPosition.Stop();
        Release();
    }

    protected override void OnDestroy() => EndRun();

    private void StartAnimation(int routine)
    {
        Container.Group.Alpha = 1;
        var travel = Container.TweenPosition;
        travel.InLocal = true;
        travel.From = Vector3.Zero;
        travel.To = Container.Offset;
        // The travel's own delay comes out of the total: a speed of 2 with a delay of 0.5 leaves
        // 1.5 for the movement.
        travel.Duration = _speed - travel.Delay;
        travel.AddOnFinish(_ => Dispose());
        SceneObject.SetActive(true);
        travel.Play();
        // Too short to travel: nothing else would send it back to its pool.
        _ = FadeOut(routine, Container.Group, Container.AlphaDelay, Math.Max(0.01f, _speed - Container.AlphaDelay), !travel.IsPlaying);
    }
}
