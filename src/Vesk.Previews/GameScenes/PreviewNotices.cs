/*
 * Shows one text line on a given canvas and hides it again after a short time. Build must run
 * before the first notice, since it creates the label; each notice then sets the text, colour and
 * countdown that Update runs down.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Previews.GameScenes;

/// <summary>The preview's stand-in for the location HUD: its canvas, and the last notice in a line over the player.</summary>
internal sealed class PreviewNotices : Component, IUIController, IFollowNotifier
{
    private const float ShowSeconds = 2.5f;
    private Label _label = null!;
    /// <summary>
    /// Seconds until the label is hidden; zero or less means no countdown is running, which also
    /// keeps Update off the label before Build.
    /// </summary>
    private float _left;

    public Canvas? MainCanvas { get; private set; }

    public void Build(Canvas canvas)
    {
        MainCanvas = canvas;
        var rect = UiObjects.Create("Notice", canvas.RectTransform, new Vector2(900, 50), new Vector2(0, 150));
        _label = rect.SceneObject.AddComponent<Label>();
        _label.FontSize = 34;
        _label.Alignment = UiAlignment.MiddleCenter;
        _label.WordWrap = false;
        _label.RaycastTarget = false;
        rect.SceneObject.SetActive(false);
    }

    public void EnableUi(bool state) => MainCanvas?.SceneObject.SetActive(state);

    /// <summary>
    /// A new notice replaces the one on show and restarts the full time; isLimited has no effect
    /// here.
    /// </summary>
    public void FollowNotify(string text, NotifyHudType type, bool isLimited)
    {
        _label.Text = text;
        _label.Color = type switch
        {
            NotifyHudType.Bad => Color.FromBytes(0xF0, 0x7A, 0x62),
            NotifyHudType.Good => Color.FromBytes(0x9C, 0xE0, 0x7A),
            _ => Color.FromBytes(0xF2, 0xEA, 0xD8),
        };
        _left = ShowSeconds;
        _label.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        // The first test stops the countdown once it has run out, so the label is switched off
        // once per notice and not on every later frame.
        if (_left > 0 && (_left -= Time.DeltaTime) <= 0)
        {
            _label.SceneObject.SetActive(false);
        }
    }

    public void Init(BattleController battleController)
    {
    }

    public void Notify(string text, NotifyHudType type, bool isLimited) => FollowNotify(text, type, isLimited);

    public void Dispose()
    {
    }
}
