/*
 * Drives a camera rig by hand, with no frame loop, and checks where its pitch, distance, pivot,
 * shake and light factor end up. The constructor builds a rig object with a camera child and a
 * recording light stub, then calls Init and Snap so that each test begins from the settled pose. A
 * test changes a target on the rig, lets Run call Step at a fixed step length, and reads the
 * transforms or the stub. xUnit makes a new instance for each test, so no rig state carries over.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Play.Cameras;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class CameraSystemTests : HeadlessScene
{
    private readonly CameraSystemController _rig;
    private readonly Lighting _lighting = new();

    public CameraSystemTests()
    {
        var rig = new SceneObject("rig");
        var camera = new SceneObject("camera", rig.Transform);
        _rig = rig.AddComponent<CameraSystemController>();
        _rig.RigTransform = rig.Transform;
        _rig.CameraTransform = camera.Transform;
        _rig.SunLightSystem = _lighting;
        _rig.FollowCharacter = false;
        _rig.Init(null);
        _rig.Snap();
    }

    [Fact]
    public void Build_mode_tilts_to_65_and_backs_off_to_35_with_their_time_constants()
    {
        _rig.SetBuildMode(true);
        Run(0.1f, 0.005f);
        var pitch = _rig.RigTransform.EulerAngles.X;
        // An exponential approach covers 1 - 1/e, about 63%, of its way in one time constant. The
        // pitch has 10 degrees to go from 55, so 60.5 to 62 after 0.1 s pins its constant near 0.1
        // s.
        Assert.InRange(pitch, 55 + (10 * 0.55f), 55 + (10 * 0.7f));
        Run(0.1f, 0.005f);
        // By now 0.2 s have passed in all, so the same band, 30.5 to 32 on the way from 25 to 35,
        // pins the distance to a slower constant near 0.2 s. Z is negated because the camera sits
        // at negative local Z.
        Assert.InRange(-_rig.CameraTransform.LocalPosition.Z, 25 + (10 * 0.55f), 25 + (10 * 0.7f));

        Run(3, 0.02f);
        Assert.Equal(65, _rig.RigTransform.EulerAngles.X, 1);
        // The factor is the distance relative to the normal one: 35 / 25 = 1.4, and 25 / 25 = 1
        // after leaving build mode.
        Assert.Equal(1.4f, _lighting.Factor, 3);
        _rig.SetBuildMode(false);
        Run(3, 0.02f);
        Assert.Equal(55, _rig.RigTransform.EulerAngles.X, 1);
        Assert.Equal(1, _lighting.Factor, 3);
    }

    [Fact]
    public void A_followed_point_keeps_the_pivot_at_its_height()
    {
        _rig.FollowPosition = new Vector3(4, 17, -3);
        Run(3, 0.02f);
        Assert.Equal(4, _rig.RigTransform.Position.X, 3);
        // The followed point's height of 17 is ignored; only its X and Z move the pivot.
        Assert.Equal(0.75f, _rig.RigTransform.Position.Y, 3);
        Assert.Equal(-3, _rig.RigTransform.Position.Z, 3);
    }

    [Fact]
    public void A_shake_fades_in_a_second_and_leaves_nothing_behind()
    {
        _rig.Shake(1, 0.25f, 10);
        Run(0.3f, 0.02f, start: 3.3);
        Assert.True(_rig.ShakeShift.Length() > 0);
        // Run restarts its clock at 0 here, so the shake's age adds up only through the steps: 15
        // and then 38 of 0.02 s, 1.06 s in all, just past the one second.
        Run(0.75f, 0.02f);
        Assert.Equal(0, _rig.ShakePower);
        Assert.Equal(Vector3.Zero, _rig.ShakeShift);
        Assert.Equal(0, _rig.CameraTransform.LocalPosition.X, 5);
    }

    [Fact]
    public void A_settled_rig_follows_whatever_moves_it_next()
    {
        Run(5, 1 / 30f);
        var settled = _rig.RigTransform.Position;
        Run(1, 1 / 30f);
        Assert.Equal(settled, _rig.RigTransform.Position);

        // Pushed by hand, it comes back; a new point is followed; a shake moves the camera, then it rests again.
        _rig.RigTransform.Position = settled + new Vector3(3, 0, 0);
        Run(3, 1 / 30f);
        Assert.Equal(settled.X, _rig.RigTransform.Position.X, 3);
        _rig.FollowPosition = new Vector3(6, 0, 2);
        Run(3, 1 / 30f);
        Assert.Equal(6, _rig.RigTransform.Position.X, 3);
        _rig.Shake(1, 0.25f, 10);
        Run(0.3f, 1 / 30f, start: 3.3);
        Assert.True(_rig.ShakeShift.Length() > 0);
        Run(3, 1 / 30f);
        Assert.Equal(Vector3.Zero, _rig.ShakeShift);
        Assert.Equal(0, _rig.CameraTransform.LocalPosition.X, 5);
        Assert.Equal(-25, _rig.CameraTransform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Jitters_below_a_thousandth_are_not_passed_to_the_fog()
    {
        Run(0.5f, 0.02f);
        var calls = _lighting.FactorCalls;
        // 25.02 / 25 is 1.0008, a change of 0.0008 from the factor already reported, so it must
        // stay under the threshold.
        _rig.CameraTransform.LocalPosition = new Vector3(0, 0, -25.02f);
        Run(0.02f, 0.02f);
        Assert.Equal(calls, _lighting.FactorCalls);
    }

    private void Run(float seconds, float step, double start = 0)
    {
        var time = start;
        // The small tolerance absorbs the rounding of the summed floats; without it, 0.1 s in
        // steps of 0.005 could take a 21st step.
        for (var t = 0f; t < seconds - 1e-5f; t += step)
        {
            time += step;
            _rig.Step(step, time);
        }
    }

    private sealed class Lighting : ICameraLighting
    {
        public float Factor { get; private set; }

        /// <summary>
        /// Counted apart from the value, because a repeated call with nearly the same factor would
        /// not show in Factor.
        /// </summary>
        public int FactorCalls { get; private set; }

        public List<Vector3> Lights { get; } = [];

        public void SetCameraDistanceFactor(float factor)
        {
            Factor = factor;
            FactorCalls++;
        }

        public void SetSelfLightPosition(Vector3 position) => Lights.Add(position);
    }
}
