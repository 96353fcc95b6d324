/*
 * Covers a set of independent presentation helpers: segment and border geometry, the hero's drag
 * rotation, selection events, joined sequences and the mesh gradient. The hero tests hand the
 * component a pointer delegate, press, move the pointer, and advance time with Step or Frame.
 * SickLog records the calls the rotation makes to its animator, so both the number and the order
 * of mood changes can be checked.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Animation;
using Vesk.App.View.Effects;

namespace Vesk.Tests.App.View;

public sealed class PresentationUtilityTests : ViewTest
{
    /// <summary>
    /// Corners run around the border in order, so neighbours form its sides; entries 1 and 2 are
    /// the side at z = 10. The square lies flat at y = 0.
    /// </summary>
    private static readonly Vector3[] _square = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0)];

    [Fact]
    public void The_segment_crosses_the_border_by_the_margin()
    {
        // The segment is 15 long and meets the far side after 5. Since 15² = 225 exceeds 5² + 10 =
        // 35, it counts as crossing.
        Assert.True(Math3D.LineRectIntersection(out var hit, new Vector3(5, 0, 5), new Vector3(5, 0, 20), _square, 10));
        Assert.Equal(new Vector3(5, 0, 10), hit);

        // 5² + 10 is more than 5.5²: just beyond the edge by less than the margin counts as inside.
        Assert.False(Math3D.LineRectIntersection(out _, new Vector3(5, 0, 5), new Vector3(5, 0, 10.5f), _square, 10));
        // With no margin, a segment ending exactly on the side counts as crossing: 25 against 25.
        Assert.True(Math3D.LineRectIntersection(out _, new Vector3(5, 0, 5), new Vector3(5, 0, 10), _square, 0));
        Assert.False(Math3D.LineRectIntersection(out _, new Vector3(1, 0, 5), new Vector3(9, 0, 5), _square, 0));
        // Parallel lines have no meeting point, so the result is false and the out value is zero.
        Assert.False(Math3D.InnerLineLineIntersection(out var parallel, _square[1], _square[2], new Vector3(0, 0, 5), new Vector3(10, 0, 5), 0));
        Assert.Equal(Vector3.Zero, parallel);
        Assert.Throws<ArgumentException>(() => Math3D.LineRectIntersection(out _, Vector3.Zero, Vector3.One, _square[..3], 0));
    }

    [Fact]
    public void A_fast_leftward_spin_makes_the_hero_sick_until_it_stops()
    {
        var model = new SceneObject("Hero", SceneManager.ActiveScene);
        var rotation = model.AddComponent<HeroRotation>();
        var animator = new SickLog();
        rotation.Root = model.Transform;
        rotation.AnimatorController = animator;
        rotation.Speed = 1;
        var pointer = new Vector2(500, 0);
        // The lambda captures the variable, so assigning pointer later moves what the component
        // reads.
        rotation.PointerPosition = () => pointer;
        var taps = 0;
        rotation.OnClickModel = () => taps++;

        rotation.OnPointerDown(Event(pointer));
        pointer = new Vector2(400, 0);
        rotation.Step(1 / 30f);
        // Moving 100 to the left in one step at Speed 1 gives a turn speed of +100, so leftward is
        // the positive direction.
        Assert.Equal(100, rotation.TurnSpeed);
        for (var i = 0; i < 10; i++)
        {
            pointer -= new Vector2(100, 0);
            Frame();
        }

        rotation.OnPointerUp(Event(pointer));
        Assert.Equal(0, taps);

        // The step limit keeps a broken state machine from hanging the test; the assert after the
        // loop then fails instead.
        for (var i = 0; i < 400 && rotation.SicknessState != 2; i++)
        {
            rotation.Step(1 / 30f);
        }

        Assert.Equal(new[] { true }, animator.Calls);
        for (var i = 0; i < 2000 && rotation.SicknessState != 0; i++)
        {
            rotation.Step(1 / 30f);
        }

        // Recovery adds exactly one more call, and by then the turn has all but stopped.
        Assert.Equal(new[] { true, false }, animator.Calls);
        Assert.True(rotation.TurnSpeed < 0.01f);
    }

    [Fact]
    public void A_quick_press_is_a_tap_and_a_slow_drag_stays_calm()
    {
        var model = new SceneObject("Hero", SceneManager.ActiveScene);
        var rotation = model.AddComponent<HeroRotation>();
        rotation.Root = model.Transform;
        var pointer = new Vector2(500, 0);
        rotation.PointerPosition = () => pointer;
        var taps = 0;
        rotation.OnClickModel = () => taps++;
        rotation.OnPointerDown(Event(pointer));
        Frame(2);
        rotation.OnPointerUp(Event(pointer));
        Assert.Equal(1, taps);

        rotation.OnPointerDown(Event(pointer));
        // A drag of 5 instead of 100 must never leave state 0, so it is checked after each of the
        // 300 steps.
        pointer = new Vector2(495, 0);
        rotation.Step(1 / 30f);
        rotation.OnPointerUp(Event(pointer));
        for (var i = 0; i < 300; i++)
        {
            rotation.Step(1 / 30f);
            Assert.Equal(0, rotation.SicknessState);
        }
    }

    [Fact]
    public void Selection_announces_every_set_and_nested_sets_run_inside()
    {
        var selection = new Selection<string>();
        var log = new List<string>();
        // Setting Item inside a handler announces at once. Handler a hears x and sets y, both
        // handlers hear x>y, and only then does b hear the older change to x. The last
        // announcement b receives is therefore not the current value, which is still y.
        selection.Selected += (_, o, n) =>
        {
            log.Add($"a {o}>{n}");
            if (n == "x")
            {
                selection.Item = "y";
            }
        };
        selection.Selected += (_, o, n) => log.Add($"b {o}>{n}");
        selection.Item = "x";
        Assert.Equal(new[] { "a >x", "a x>y", "b x>y", "b >x" }, log);
        Assert.Equal("y", selection.Item);
    }

    [Fact]
    public void Merged_sequences_read_lazily()
    {
        var first = new List<int>();
        var second = new List<int> { 2 };
        var merged = new MergeEnumerable<int>(first, second);
        // Added after the merge was built, yet it appears in the result, because the sources are
        // read on enumeration. Equal values are kept.
        first.Add(2);
        Assert.Equal(new[] { 2, 2 }, merged);
        Assert.Equal(new[] { 2 }, new MergeEnumerable<int>([], second));
    }

    [Fact]
    public void The_gradient_runs_from_the_left_colour_to_the_right_one()
    {
        var gradient = new SceneObject("Label", SceneManager.ActiveScene).AddComponent<QoGradient>();
        // The gradient spans the x range of the mesh. Halfway along, 255 falls to 127.5 and is
        // stored as 127; at the right edge the colour reaches black. The first vertex keeps its
        // alpha of 200.
        var vertices = new List<GradientVertex> { new(0, 0, 255, 255, 255, 200), new(50, 0, 255, 255, 255, 255), new(100, 0, 255, 128, 255, 255) };
        gradient.ModifyMesh(vertices);
        Assert.Equal(new GradientVertex(0, 0, 255, 255, 255, 200), vertices[0]);
        Assert.Equal(127, vertices[1].R);
        Assert.Equal(new GradientVertex(100, 0, 0, 0, 0, 255), vertices[2]);

        gradient.Enabled = false;
        var untouched = new List<GradientVertex> { new(0, 0, 9, 9, 9, 9), new(1, 0, 9, 9, 9, 9) };
        gradient.ModifyMesh(untouched);
        Assert.Equal(9, untouched[1].R);
    }

    /// <summary>
    /// Position is set through reflection so a test can place the pointer without the event system;
    /// nameof keeps the property name checked by the compiler.
    /// </summary>
    private static Engine.Ui.Events.PointerEventData Event(Vector2 position)
    {
        var data = new Engine.Ui.Events.PointerEventData();
        typeof(Engine.Ui.Events.PointerEventData).GetProperty(nameof(data.Position))!.SetValue(data, position);
        return data;
    }

    private sealed class SickLog : ISickAnimator
    {
        public List<bool> Calls { get; } = [];

        public void SetSickMode(bool isSickMode) => Calls.Add(isSickMode);
    }
}
