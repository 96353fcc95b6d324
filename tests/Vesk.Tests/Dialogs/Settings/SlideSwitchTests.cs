/*
 * Runs the two-position and three-position switches on a headless engine host. The constructor
 * builds one track, knob and label; each test adds the controller it needs to the track, sets its
 * places and calls Init where a starting state matters. Mouse feeds one position per frame, and
 * Click and Drag are built on it. Tests compare the state, the knob's place, the label's term and
 * the list of reported changes.
 */
using System.Numerics;
using Vesk.Content.Localisation;
using Vesk.Dialogs.Settings;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Tests.Dialogs.Settings;

/// <summary>
/// The settings' slide switches, driven by a fake mouse through the interface's event system: a track
/// 300 wide in the middle of a 1920 x 1080 screen, so a knob place x is at screen x 960 + x.
/// </summary>
public sealed class SlideSwitchTests : IDisposable
{
    private readonly HeadlessBackend _backend = new() { ScreenWidth = 1920, ScreenHeight = 1080 };
    private readonly EngineHost _host;
    private readonly RectTransform _track;
    private readonly RectTransform _knob;
    private readonly Localizer _label;

    public SlideSwitchTests()
    {
        _host = new EngineHost(_backend);
        _host.Open();
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        canvas.UpdateScale(1920, 1080);
        _track = UiObjects.Create("Track", canvas.RectTransform, new Vector2(300, 80));
        _track.SceneObject.AddComponent<Image>();
        _knob = UiObjects.Create("Knob", _track, new Vector2(60, 60));
        _knob.SceneObject.AddComponent<Image>();
        _label = UiObjects.Create("Label", _track).SceneObject.AddComponent<Localizer>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_two_position_switch_flips_on_a_click_and_on_a_drag_past_the_middle()
    {
        var toggle = _track.SceneObject.AddComponent<ToggleController>();
        (toggle.Knob, toggle.OffPos, toggle.OnPos, toggle.Label) = (_knob, -100, 100, _label);
        var reported = new List<bool>();
        // Bound before Init, yet the final list holds only true and false from the click and the
        // drag: setting the first state is not reported.
        toggle.ChangeState = reported.Add;
        toggle.Init(false);
        Assert.Equal((-100f, ToggleController.OffTerm), (_knob.AnchoredPosition.X, _label.Term));

        // The click lands on the off place, where the knob already is, and still turns the switch
        // on: a click flips it wherever it falls.
        Click(960 - 100);
        Assert.Equal((true, 100f, ToggleController.OnTerm), (toggle.State, _knob.AnchoredPosition.X, _label.Term));

        // Not past the middle: the knob snaps back and nothing is reported.
        Drag(960 + 100, 960 + 20);
        Assert.Equal((true, 100f, ToggleController.OnTerm), (toggle.State, _knob.AnchoredPosition.X, _label.Term));

        // Past it, and beyond the end: the knob stops at the off place and the switch turns off.
        Drag(960 + 100, 960 - 400);
        // The pointer ended at x = -400, far outside the track's edge at -150, but the knob is
        // held at -100.
        Assert.Equal((false, -100f, ToggleController.OffTerm), (toggle.State, _knob.AnchoredPosition.X, _label.Term));
        Assert.Equal([true, false], reported);
    }

    /// <summary>
    /// The borders lie halfway between places, at -50 and 50, and each border value belongs to the
    /// outer state: -50 gives 0 and -49 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-100, 0)]
    [InlineData(-50, 0)]
    [InlineData(-49, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(100, 2)]
    public void The_three_position_switch_takes_the_state_of_the_knob_place(float x, int state) =>
        Assert.Equal(state, Triple().StateAt(x));

    [Fact]
    public void The_three_position_switch_snaps_where_it_is_clicked_or_dropped_and_reports_only_changes()
    {
        var triple = Triple();
        var reported = new List<int>();
        triple.ChangeState = reported.Add;
        triple.Init(TripleStateToggleController.High);
        Assert.Equal((0f, TripleStateToggleController.Terms[1]), (_knob.AnchoredPosition.X, _label.Term));

        // 80 is beyond the border at 50, so the state becomes 2 and the knob snaps on to 100.
        Click(960 + 80);
        Assert.Equal((2, 100f, TripleStateToggleController.Terms[2]), (triple.State, _knob.AnchoredPosition.X, _label.Term));

        // A click within the state it is in only puts the knob back at that state's place.
        Click(960 + 60);
        Assert.Equal((2, 100f), (triple.State, _knob.AnchoredPosition.X));

        Drag(960 + 100, 960 - 70);
        Assert.Equal((0, -100f, TripleStateToggleController.Terms[0]), (triple.State, _knob.AnchoredPosition.X, _label.Term));
        // The drag from 100 to -70 crosses the middle range on its way, but only the state at the
        // drop is reported. The click at 60 and Init add nothing either.
        Assert.Equal([2, 0], reported);
    }

    /// <summary>
    /// Adds a new controller to the shared track on each call, so a test should call it once. Init
    /// is left to the caller; StateAt needs only the places.
    /// </summary>
    private TripleStateToggleController Triple()
    {
        var triple = _track.SceneObject.AddComponent<TripleStateToggleController>();
        (triple.Knob, triple.MinPos, triple.MidPos, triple.MaxPos, triple.Label) = (_knob, -100, 0, 100, _label);
        return triple;
    }

    /// <summary>
    /// The height is fixed at 540, the middle of the screen, where the track lies.
    /// </summary>
    private void Mouse(float x, bool held)
    {
        _backend.QueueInput(input => input.SetMouse(new Vector2(x, 540), held));
        _host.RunFrame();
    }

    private void Click(float x)
    {
        Mouse(x, true);
        Mouse(x, false);
        for (var i = 0; i < 12; i++)
        {
            _host.RunFrame();
        }
    }

    private void Drag(float from, float to)
    {
        Mouse(from, true);
        // Six equal steps, the last exactly on the target, so the release happens without a
        // further move.
        for (var i = 1; i <= 6; i++)
        {
            Mouse(from + ((to - from) * i / 6f), true);
        }

        Mouse(to, false);
        _host.RunFrame();
    }
}
