using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud.Panels;

/// <summary>One buff icon: shown exactly while its presenter says the buff is on.</summary>
public sealed class BuffView : VeskView<BuffPresenter>
{
    public SceneObject Root { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(Presenter!.ChangedSignal, Draw);
    }

    private void Draw() => Root.SetActive(Presenter is { IsActive: true });
}

/// <summary>The HUD's row of buff icons.</summary>
public sealed class BuffPanelView : VeskView<BuffPanelPresenter>
{
    public BuffView DoubleXpBuff { get; set; } = null!;

    public BuffView MandrakeBuff { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(DoubleXpBuff, (BuffPresenter)Presenter!.DoubleXpBuffPresenter);
        Bind(MandrakeBuff, (BuffPresenter)Presenter.MandrakeBuffPresenter);
    }
}

/// <summary>The mandrake's vignette: on with the buff, its alpha pulsing along a curve every two seconds.</summary>
public sealed class MandrakeVignetteView : VeskView<MandrakeVignettePresenter>
{
    public const double Period = 2;

    private Image _vignette = null!;

    /// <summary>The vignette's picture; only this view switches it on and off.</summary>
    public Image Vignette
    {
        get => _vignette;
        set
        {
            _vignette = value;
            FrameCallsIdle = false;
        }
    }

    /// <summary>Alpha over the pulse's time, 0 to 2 seconds.</summary>
    public Func<float, float> Curve { get; set; } = t => 0.55f + (0.35f * MathF.Sin(t * MathF.PI));

    /// <summary>Real seconds since the application started; the engine's clock unless a test sets it.</summary>
    public Func<double> Clock { get; set; } = () => Time.RealtimeSinceStartup;

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(Presenter!.ChangedSignal, Draw);
    }

    protected override void Update()
    {
        if (!Vignette.Enabled)
        {
            // Off, the pulse has nothing to do until the buff switches it on.
            FrameCallsIdle = true;
            return;
        }

        var alpha = Curve((float)(Clock() % Period));
        Vignette.Color = new Color(1, 1, 1, alpha);
    }

    private void Draw()
    {
        Vignette.Enabled = Presenter is { IsActive: true };
        FrameCallsIdle = false;
    }
}

/// <summary>
/// The red edge of the screen when the player is hurt: <see cref="Show"/> starts a fade from full,
/// <see cref="ShowInstant"/> holds it full (the player's death) until the next <see cref="Show"/>.
/// </summary>
public sealed class DamageVignetController : Component, IDamageVignet
{
    private float _alpha;
    private Image _image = null!;

    /// <summary>The vignette's picture; it starts white and clear.</summary>
    public Image Image
    {
        get => _image;
        set
        {
            _image = value;
            _alpha = 0;
            _image.Color = new Color(1, 1, 1, 0);
        }
    }

    /// <summary>Alpha over the fading value, 1 at the start of a fade and 0 at its end.</summary>
    public Func<float, float> Curve { get; set; } = a => a * a;

    /// <summary>Seconds for a full fade.</summary>
    public float Speed { get; set; } = 2;

    public float FadeValue => _alpha;

    public float RendererAlpha => Image.Color.A;

    public void Show()
    {
        _alpha = 1;
        FrameCallsIdle = false;
    }

    public void ShowInstant()
    {
        _alpha = 0;
        SetAlpha(1);
    }

    /// <summary>One frame of the fade (the engine calls it through <see cref="Update"/>).</summary>
    public void Step(float deltaTime)
    {
        if (_alpha <= 0)
        {
            // Faded out: nothing to do in a frame until the next hurt.
            FrameCallsIdle = true;
            return;
        }

        _alpha = Math.Clamp(_alpha - (deltaTime / Speed), 0, 1);
        SetAlpha(Curve(_alpha));
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void SetAlpha(float alpha)
    {
        var c = Image.Color;
        Image.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
