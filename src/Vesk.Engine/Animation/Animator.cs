using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// Plays a controller on the bones below its object: each step it advances the layers' state
/// machines, samples and blends their clips into the bones' local positions and rotations, sets
/// the parameters that clip curves drive, calls clip events on the components of its object, runs
/// the IK callbacks and solves their goals, and applies bone overrides last. The engine steps every
/// enabled animator once a frame after physics; a disabled one can be stepped by hand with
/// <see cref="Update(float)"/>. Writing the bones may wait until a bone (or anything below one) is
/// read or written or a frame is drawn: whatever looks sees the pose the step left.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorLayerRuntime[] _layers = [];
    private bool _bound;
    private bool _bonesBound;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
            {
                return;
            }

            RestorePose();
            _controller = value;
            _bound = false;
            _bonesBound = false;
            if (value != null)
            {
                // Parameters now, so they can be set at once; bones at the first step, so a
                // skeleton built after the controller was given is still found.
                BindController(value);
            }
        }
    }

    /// <summary>Factor on the time of every step; 0 holds the pose. Negative counts as 0.</summary>
    public float Speed { get; set; } = 1;

    public int LayerCount => _layers.Length;


    /// <summary>
    /// Binds the controller afresh: bones found again by name below this object (their present
    /// local pose becomes the rest pose), parameters back to their defaults, layers to their default
    /// states.
    /// </summary>
    public void Rebind()
    {
        RestorePose();
        if (_controller == null)
        {
            _bound = false;
            _bonesBound = false;
            return;
        }

        BindController(_controller);
        BindBones(_controller);
        _bonesBound = true;
    }

    /// <summary>Advances by the given seconds (times <see cref="Speed"/>) and applies the pose.</summary>
    public void Update(float deltaTime)
    {
        if (_controller == null)
        {
            return;
        }

        if (!_bound)
        {
            BindController(_controller);
        }

        if (!_bonesBound)
        {
            BindBones(_controller);
            _bonesBound = true;
        }

        var dt = Math.Max(0, deltaTime * Speed);
        if (!float.IsFinite(dt))
        {
            dt = 0;
        }

        _pendingEvents.Clear();
        for (var i = 0; i < _layers.Length; i++)
        {
            StepLayer(_layers[i], dt);
        }

        // The bones are written now, or when anything reads or writes one of them (or what hangs below) or a
        // frame is drawn: either way they end up as this step leaves them. Without clip curves nothing but the
        // bones needs the clips this step samples, so a pose left for later is sampled later too.
        _collectPending = false;
        if (_controller.CurveParameters.Count == 0)
        {
            if (!TryDeferPose())
            {
                CollectPose();
                WritePose();
            }
            else
            {
                KeepStepParameters();
            }
        }
        else
        {
            CollectPose();
            if (!TryDeferPose())
            {
                WritePose();
            }
        }

        DispatchEvents();
        RunIK();
        ApplyBoneOverrides();
    }

    private void BindController(AnimatorController controller)
    {
        controller.Compile();
        BindParameters(controller);
        _layers = new AnimatorLayerRuntime[controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new AnimatorLayerRuntime(controller.Layers[i]);
            _layers[i].Reset();
        }

        _bound = true;
    }

    /// <summary>The bone bound under this name, or null.</summary>
    public Transform? FindBone(string name)
    {
        foreach (var bone in _bones)
        {
            if (bone.SceneObject.Name == name)
            {
                return bone;
            }
        }

        return null;
    }
}
