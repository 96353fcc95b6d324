using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Animation;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Play.Characters;

namespace Vesk.Play.Cameras;

/// <summary>
/// The location's camera rig: follows the player (or, in build mode, a point) at a low pivot turned 45
/// degrees and pitched down, the camera on its backward axis, with zooms, a noise shake, and the fog and
/// player light it reports to the lighting.
/// </summary>
public sealed class CameraSystemController : ControllerBase
{
    public const float CameraDistanceDefault = 25;
    public const float DefaultPitch = 55;
    public const float BuildPitch = 65;
    public const float BuildDistanceShift = 10;
    public const float Yaw = 45;

    /// <summary>
    /// The location HUD's framing: the pivot stays this far nearer the camera than the player, so he
    /// stands a little above the screen's middle and as much ground shows clear of the bottom buttons in
    /// front of him as clear of the top bar behind him (about 5.7 m each way at the default distance).
    /// </summary>
    public const float HudFramingLead = 1.25f;

    private readonly QoSignalEmitter _changePositionSignal = new(false);
    private float _pitchAngle = DefaultPitch;
    private float _cameraDistanceActionShift;
    private float _cameraDistanceBuildShift;
    private float _cameraDistanceDeathShift;
    private CharacterController? _characterController;
    private float _cameraDistanceFactor;
    private float _shakePower;
    private float _shakeAmplitude;
    private float _shakeFrequency;
    private Vector3 _shakeShift;
    private Vector3 _pointLightPos;
    private Settled _settled;

    public ICameraLighting? SunLightSystem { get; set; }

    public Camera? LocationCamera { get; set; }

    public Transform RigTransform { get; set; } = null!;

    public Transform CameraTransform { get; set; } = null!;

    public float CameraHeight { get; set; } = 0.75f;

    public AnimationCurve ActionZoom { get; set; } = AnimationCurve.Linear(0, 0, 1, 0);

    public AnimationCurve DeathZoom { get; set; } = AnimationCurve.Linear(0, 0, 1, 0);

    public bool FollowCharacter { get; set; } = true;

    /// <summary>
    /// Metres the pivot keeps between the followed player and the camera along the ground (none by
    /// default), shrinking with the camera's distance as it zooms in; a followed point (build mode) is centred.
    /// </summary>
    public float FramingLead { get; set; }

    public Vector3 FollowPosition { get; set; }

    public bool Inited { get; private set; }

    public float PitchAngle => _pitchAngle;

    public float CameraDistance => CameraDistanceDefault + _cameraDistanceActionShift + _cameraDistanceBuildShift + _cameraDistanceDeathShift;

    public QoSignal ChangePositionSignal => _changePositionSignal;

    public Vector3 ShakeShift => _shakeShift;

    public float ShakePower => _shakePower;

    public float CameraDistanceFactor => _cameraDistanceFactor;

    public void Init(CharacterController? characterController)
    {
        _characterController = characterController;
        Inited = true;
    }

    public override void Dispose() => Inited = false;

    public void Shake(float power, float amplitude, float frequency)
    {
        _shakePower = power;
        _shakeAmplitude = amplitude;
        _shakeFrequency = frequency;
    }

    public void SetActionZoom(double zoomFactor)
    {
        var v = ActionZoom.Evaluate((float)zoomFactor);
        _cameraDistanceActionShift = v;
        _pitchAngle = DefaultPitch + v;
    }

    public void SetDeathZoom(float deathFactor)
    {
        var v = DeathZoom.Evaluate(deathFactor);
        _cameraDistanceDeathShift = v;
        _pitchAngle = DefaultPitch + v;
    }

    public void SetBuildMode(bool on)
    {
        _pitchAngle = on ? BuildPitch : DefaultPitch;
        _cameraDistanceBuildShift = on ? BuildDistanceShift : 0;
    }

    /// <summary>Places the rig at once where the smoothing would settle (a scene's first frame).</summary>
    public void Snap()
    {
        RigTransform.Position = Target();
        RigTransform.Rotation = EulerMath.FromEuler(_pitchAngle, Yaw, 0);
        CameraTransform.LocalPosition = new Vector3(0, 0, -CameraDistance);
    }

    public void Step(float deltaTime, double engineTime)
    {
        if (!Inited)
        {
            return;
        }

        var target = Target();
        if (!_settled.Holds(this, target, deltaTime))
        {
            var shaking = _shakePower > 0;
            var from = new Settled(this, target, deltaTime);
            RigTransform.Position = Vector3.Lerp(RigTransform.Position, target, Math.Min(1, 10 * deltaTime));
            if (_shakePower > 0)
            {
                _shakePower = Math.Max(0, _shakePower - deltaTime);
                var t = (float)(engineTime * _shakeFrequency * _shakePower);
                _shakeShift = new Vector3(PerlinNoise.Sample(t, 0.5f) - 0.5f, PerlinNoise.Sample(0.5f, t) - 0.5f, 0) * _shakeAmplitude * _shakePower;
            }

            RigTransform.Rotation = Quaternion.Slerp(RigTransform.Rotation, EulerMath.FromEuler(_pitchAngle, Yaw, 0), Math.Min(1, 10 * deltaTime));
            var z = CameraTransform.LocalPosition.Z;
            z += (-CameraDistance - z) * Math.Min(1, 5 * deltaTime);
            CameraTransform.LocalPosition = new Vector3(0, 0, z) + _shakeShift;

            // A step that left the rig where it found it leaves it there again while nothing it reads changes.
            var to = new Settled(this, target, deltaTime);
            _settled = !shaking && to == from ? to : default;
        }

        _changePositionSignal.Emit();

        var factor = MathF.Abs(CameraTransform.LocalPosition.Z) / CameraDistanceDefault;
        if (MathF.Abs(factor - _cameraDistanceFactor) > 0.001f)
        {
            _cameraDistanceFactor = factor;
            SunLightSystem?.SetCameraDistanceFactor(factor);
        }

        if (_characterController != null)
        {
            var root = _characterController.CharacterContainer.Transfrom;
            var p = root.Position + (root.Forward * 0.5f);
            p.Y = 1.5f;
            if (p != _pointLightPos)
            {
                _pointLightPos = p;
                SunLightSystem?.SetSelfLightPosition(p);
            }
        }
    }

    protected override void LateUpdate() => Step(Time.DeltaTime, Time.TimeSinceStartup);

    // What a step reads, bit for bit: the aim, the step's length, the zoom and the rig's pose. Default: not settled.
    private readonly record struct Settled(bool Is, Vector3 Target, int Delta, float Pitch, float Distance, Vector3 Rig, Quaternion Turn, Vector3 Camera)
    {
        public Settled(CameraSystemController rig, Vector3 target, float deltaTime)
            : this(true, target, BitConverter.SingleToInt32Bits(deltaTime), rig._pitchAngle, rig.CameraDistance, rig.RigTransform.Position, rig.RigTransform.Rotation, rig.CameraTransform.LocalPosition)
        {
        }

        public bool Holds(CameraSystemController rig, Vector3 target, float deltaTime) =>
            Is && rig._shakePower <= 0 && Equals(new Settled(rig, target, deltaTime));

        // Bit for bit: a -0 is not a 0, and a NaN never settles.
        public bool Equals(Settled other) =>
            Is == other.Is && Delta == other.Delta && Same(Pitch, other.Pitch) && Same(Distance, other.Distance)
            && Same(Target, other.Target) && Same(Rig, other.Rig) && Same(Camera, other.Camera)
            && Same(Turn.X, other.Turn.X) && Same(Turn.Y, other.Turn.Y) && Same(Turn.Z, other.Turn.Z) && Same(Turn.W, other.Turn.W);

        public override int GetHashCode() => Delta;

        private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

        private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b) && !float.IsNaN(a);
    }

    private Vector3 Target()
    {
        if (FollowCharacter && _characterController != null)
        {
            var player = _characterController.CharacterContainer.Transfrom.Position;
            var yaw = Yaw * MathF.PI / 180;
            var lead = FramingLead * CameraDistance / CameraDistanceDefault;
            return new Vector3(player.X - (MathF.Sin(yaw) * lead), CameraHeight, player.Z - (MathF.Cos(yaw) * lead));
        }

        return new Vector3(FollowPosition.X, CameraHeight, FollowPosition.Z);
    }
}
