using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud;

/// <summary>
/// A speaker's bubble over its neck: fades in with a line, keeps it for the line's time and fades out;
/// a line that follows in time only changes the text. A pooled item that stays with its speaker.
/// </summary>
public sealed class SpeechHudController : HudItemController
{
    public const string PoolKey = "speech_hud";

    /// <summary>Canvas units between the neck and the bubble's lower edge.</summary>
    public const float Lift = 40;

    public const float MaxTextWidth = 460;
    public const float Padding = 22;

    private readonly Dictionary<NotifyHudType, Color> _colors = [];
    private readonly HudFollow _follow = new();
    private float _showTimeCounter = 2;
    private bool _isShow;

    public SpeechHudContainer Container { get; set; } = null!;

    public bool IsShown => _isShow;

    public float TimeLeft => _showTimeCounter;

    public void Init(Transform followTransform, Canvas canvas, Camera camera)
    {
        InnerInit();
        _follow.Start(followTransform, canvas, camera);
        _colors[NotifyHudType.Good] = Container.GoodColor;
        _colors[NotifyHudType.Bad] = Container.BadColor;
        _colors[NotifyHudType.Neutral] = Container.NeutralColor;
        SceneObject.SetActive(true);
    }

    public void Show(string text, NotifyHudType type, float showTime)
    {
        Container.Label.Text = text;
        Container.Label.Color = _colors.TryGetValue(type, out var color) ? color : Container.NeutralColor;
        Fit();
        if (!_isShow)
        {
            Container.AlphaAnimation.Stop();
            Container.AlphaAnimation.Play();
        }

        _showTimeCounter = showTime;
        _isShow = true;
        Step(0);
    }

    public override void Prepare()
    {
        base.Prepare();
        _isShow = false;
        _follow.Stop();
        Container.Group.Alpha = 0;
        _colors.Clear();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        _isShow = false;
        _follow.Stop();
        Container.AlphaAnimation.Stop();
        Release();
    }

    protected override void LateUpdate() => Step(Time.DeltaTime);

    protected override void OnDestroy()
    {
        _isShow = false;
        _follow.Stop();
    }

    private void Step(float deltaTime)
    {
        if (_isShow)
        {
            _showTimeCounter -= deltaTime;
            if (_showTimeCounter < 0)
            {
                Container.AlphaAnimation.Stop();
                Container.AlphaAnimation.PlayInvert();
                _isShow = false;
            }
        }

        _follow.Place(UiObjects.RectOf(SceneObject), Lift);
    }

    /// <summary>The panel wraps the text at a readable width and hugs it.</summary>
    private void Fit()
    {
        var label = Container.Label;
        var width = Math.Min(label.PreferredWidth, MaxTextWidth);
        var height = label.GetPreferredHeight(width);
        Container.TweenTransform.SizeDelta = new Vector2(width + (Padding * 2), height + (Padding * 1.4f));
    }
}
