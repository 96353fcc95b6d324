/*
 * Tests the map camera's drag component when it is told to focus on a point. Focus moves over
 * several Step calls, which the tests make by hand, and returns a promise that completes on
 * arrival; FocusImmediately jumps there. Both keep the target inside the clamp rectangle set in
 * the constructor.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Scenes.Map;
using Vesk.Tests.App.View;

namespace Vesk.Tests.Scenes.Map;

public sealed class CameraDragTests : ViewTest
{
    private readonly CameraDrag _drag;
    private int _moves;

    public CameraDragTests()
    {
        var rig = new SceneObject("Rig", SceneManager.ActiveScene);
        _drag = rig.AddComponent<CameraDrag>();
        _drag.ClampX = new Vector2(-10, 10);
        _drag.ClampZ = new Vector2(-5, 5);
        _drag.Init();
        _drag.SetEnable(true);
        _drag.ChangePositionSignal.Bind(() => _moves++);
    }

    [Fact]
    public void A_focus_outside_the_rectangle_ends_at_its_nearest_point_and_resolves()
    {
        var promise = _drag.Focus(new Vector3(50, 3, -50));
        // Dragging is off while the focus moves and must come back on its own at the end.
        Assert.False(_drag.IsEnabled);
        // The limit of 100 steps, or 1.6 seconds, makes a focus that never arrives fail the
        // assertion below instead of hanging the run.
        for (var i = 0; i < 100 && !promise.IsCompleted; i++)
        {
            _drag.Step(0.016f);
        }

        Assert.True(promise.IsCompleted);
        // X goes from 50 to 10 and Z from -50 to -5, the nearest limits, while the requested
        // height of 3 is ignored and the rig stays at 0.
        Assert.Equal(new Vector3(10, 0, -5), _drag.Transform.Position);
        Assert.True(_drag.IsEnabled);
        Assert.False(_drag.IsFocusing);
    }

    [Fact]
    public void A_second_focus_replaces_the_first_and_settles_its_promise()
    {
        var first = _drag.Focus(new Vector3(10, 0, 0));
        _drag.Step(0.016f);
        var second = _drag.Focus(new Vector3(-10, 0, 0));
        // Whoever waits on the replaced focus must be released, or it would wait for ever.
        Assert.True(first.IsCompleted);
        Assert.False(second.IsCompleted);
    }

    [Fact]
    public void Focusing_at_once_jumps_inside_the_rectangle_and_announces_the_move()
    {
        // Counted as a difference, so moves announced earlier don't matter.
        var before = _moves;
        _drag.FocusImmediately(new Vector3(-30, 0, 2));
        Assert.Equal(new Vector3(-10, 0, 2), _drag.Transform.Position);
        Assert.Equal(before + 1, _moves);
        Assert.Equal(Vector3.Zero, _drag.Velocity);
    }
}
