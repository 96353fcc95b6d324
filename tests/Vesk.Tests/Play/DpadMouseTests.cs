/*
 * Runs the stick through the whole input path: mouse and key states are queued on the headless
 * backend, Host.RunFrame delivers them, and the touch controller turns the held mouse into a
 * touch. The stick comes from DpadBuilder, as in the game. Its own time moves only through
 * CallUpdate, so each step of a test needs both a frame and an update. The hero's queue and the
 * knob's position show the result.
 */
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Models.Activities;
using Vesk.Play.Controls;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

/// <summary>The HUD's stick held and dragged with the mouse, through the engine's own input and the touch controller.</summary>
[Collection(InjectorCollection.Name)]
public sealed class DpadMouseTests : PlayWorld
{
    private readonly DpadController _stick;
    private readonly RectTransform _button;

    public DpadMouseTests()
    {
        // The press on the HUD button is recognised through the UI's event system, so the scene
        // needs one.
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var canvas = UiObjects.CreateCanvas("hud", SceneManager.ActiveScene);
        canvas.UpdateScale(1920, 1080);
        new SceneObject("touch", SceneManager.ActiveScene).AddComponent<TouchController>();

        // A HUD button inside the stick's region: a press on it must not take the stick.
        _button = UiObjects.Create("button", canvas.RectTransform, new Vector2(120, 120), new Vector2(500, 200));
        // Both anchors at zero measure the position (500, 200) from the canvas's lower left
        // corner.
        _button.AnchorMin = _button.AnchorMax = Vector2.Zero;
        _button.SceneObject.AddComponent<Image>().RaycastTarget = true;

        // The stick as the HUD builds it, drawn where the drags below start.
        _stick = DpadBuilder.Build(canvas);
        _stick.Character = () => Hero;
        _stick.IsAnyPopup = () => false;
        _stick.Init();
        _stick.SetEnabled(true);
    }

    [Fact]
    public void Dragging_the_mouse_in_the_lower_left_walks_the_hero_and_letting_go_frees_the_stick()
    {
        Mouse(new Vector2(300, 300), true);
        for (var i = 1; i <= 5; i++)
        {
            // The update comes before the mouse moves, so the interval has passed by the time the
            // drag asks for a move.
            _stick.CallUpdate(0.05);
            Mouse(new Vector2(300, 300 + (i * 20)), true);
        }

        Assert.NotEqual(-1, _stick.FingerIndex);
        var move = Assert.IsType<MoveAction>(Hero.Actions.Peek());
        Assert.Equal(45, move.Angle, 2);
        // The knob's full travel here is 130, as the key test shows, so a drag of 100 gives about
        // 0.77. The previous step, at 80, would give only 0.62.
        Assert.True(move.NormalizedSpeed > 0.7f);
        Assert.Equal(new Vector2(0, 100), _stick.DpadContainer.JoystickTransform.AnchoredPosition);

        Mouse(new Vector2(300, 400), false);
        Host.RunFrame();
        Assert.Equal(-1, _stick.FingerIndex);
        Assert.Equal(Vector2.Zero, _stick.DpadContainer.JoystickTransform.AnchoredPosition);
    }

    /// <summary>
    /// The drag ends 100 above the button's centre, well outside its half height of 60. What counts
    /// is where the press began, not where the pointer is now.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_on_a_hud_button_leaves_the_stick_alone()
    {
        var on = _button.GetScreenRect().Center;
        Mouse(on, true);
        for (var i = 1; i <= 4; i++)
        {
            _stick.CallUpdate(0.05);
            Mouse(on + new Vector2(0, i * 25), true);
        }

        Assert.Equal(-1, _stick.FingerIndex);
        Assert.True(Hero.Actions.IsEmpty);
        Mouse(on, false);
    }

    /// <summary>
    /// A key acts as a stick pushed to the rim, so the knob sits at 130 and the speed is 1. Here
    /// the update follows the frame, because the key has to reach the input before the stick can
    /// read it.
    /// </summary>
    [Fact]
    public void Holding_a_movement_key_walks_the_hero_at_full_speed_and_letting_go_recentres_the_knob()
    {
        for (var i = 0; i < 4; i++)
        {
            Backend.QueueInput(input => input.SetKey(Key.W, true));
            Host.RunFrame();
            _stick.CallUpdate(0.05);
        }

        var move = Assert.IsType<MoveAction>(Hero.Actions.Peek());
        Assert.Equal(45, move.Angle, 2);
        Assert.Equal(1, move.NormalizedSpeed, 3);
        Assert.Equal(new Vector2(0, 130), _stick.DpadContainer.JoystickTransform.AnchoredPosition);

        Backend.QueueInput(input => input.SetKey(Key.W, false));
        Host.RunFrame();
        _stick.CallUpdate(0.05);
        Assert.Equal(Vector2.Zero, _stick.DpadContainer.JoystickTransform.AnchoredPosition);
    }

    /// <summary>
    /// Opposite keys must give exactly zero, not a failed normalisation. Arrows and letters mix
    /// freely: Up with D is (1, 1) scaled to about (0.71, 0.71), so a diagonal is no faster than a
    /// straight line.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1, 0)]
    [InlineData(new[] { Key.Left }, -1, 0)]
    [InlineData(new[] { Key.W, Key.S }, 0, 0)]
    [InlineData(new Key[0], 0, 0)]
    public void Movement_keys_give_a_unit_direction_and_opposite_keys_cancel(Key[] held, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), DpadController.KeyDirection(held.Contains));
        var diagonal = DpadController.KeyDirection(key => key is Key.Up or Key.D);
        Assert.Equal(1, diagonal.Length(), 4);
    }

    /// <summary>
    /// The queued state takes effect only in the frame run here, so each call is one whole frame of
    /// input.
    /// </summary>
    private void Mouse(Vector2 position, bool held)
    {
        Backend.QueueInput(input => input.SetMouse(position, held));
        Host.RunFrame();
    }
}
