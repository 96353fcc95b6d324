using System.Numerics;

namespace Vesk.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world is Y up,
/// +Z forward and left-handed: a positive yaw turns +Z toward +X (clockwise seen from above).
/// Euler angles are degrees, applied roll (Z), then pitch (X), then yaw (Y).
/// </summary>
public sealed class Transform
{
    // The world values are kept once worked out, each with its bit in _cached, and forgotten when a local
    // value here or above changes. A bit is only ever set after the parent's matching value was worked
    // out, so a transform with nothing kept has no descendant with anything kept, and forgetting stops there.
    private const int CachedMatrix = 1;
    private const int CachedInverse = 2;
    private const int CachedPosition = 4;
    private const int CachedRotation = 8;
    private const int CachedScale = 16;

    // Transforms that registered colliders stand on and whose world pose or scale changed since the physics
    // last took them, each once: the physics moves only those instead of looking at every collider a frame.
    private static readonly List<Transform> _movedWatched = [];

    private readonly List<Transform> _children = [];
    private bool _queuedMove;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private int _cached;
    private Matrix4x4 _worldMatrix;
    private Matrix4x4 _worldInverse;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;

    // The animator that binds this transform as a bone: its pose may be waiting to be written, and anything that
    // reads or writes the bone has it written first. Null on every other transform, so for them the hook is one check.
    private IBonePoseOwner? _poseOwner;
    private int _colliderWatchers;
    private bool _carriesRect;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    /// <summary>Moves on with every change of a transform that carries an interface rectangle (its own or from above).</summary>
    internal static long RectChanges { get; private set; }

    /// <summary>Set once an interface rectangle lives on the object: its changes then count in <see cref="RectChanges"/>.</summary>
    internal bool CarriesRect
    {
        get => _carriesRect;
        set
        {
            _carriesRect = value;
            TellPoseOwnersAbove();
        }
    }

    /// <summary>How many registered colliders stand on this transform; while any do, its changes are queued for the physics.</summary>
    internal int ColliderWatchers
    {
        get => _colliderWatchers;
        set
        {
            _colliderWatchers = value;
            TellPoseOwnersAbove();
        }
    }

    /// <summary>The animator whose bone this is, or null.</summary>
    internal IBonePoseOwner? PoseOwner
    {
        get => _poseOwner;
        set => _poseOwner = value;
    }

    public Vector3 LocalPosition
    {
        get
        {
            _poseOwner?.WritePendingPose();

            return _localPosition;
        }

        set
        {
            _poseOwner?.WritePendingPose();

            if (SameBits(_localPosition, value))
            {
                return;
            }

            _localPosition = value;
            CountRectChange();
            Forget();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            _poseOwner?.WritePendingPose();

            return _localRotation;
        }

        set
        {
            _poseOwner?.WritePendingPose();

            var normalized = Quaternion.Normalize(value);
            if (SameBits(_localRotation, normalized))
            {
                return;
            }

            _localRotation = normalized;
            CountRectChange();
            Forget();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            _poseOwner?.WritePendingPose();

            return _localScale;
        }

        set
        {
            _poseOwner?.WritePendingPose();

            if (SameBits(_localScale, value))
            {
                return;
            }

            _localScale = value;
            CountRectChange();
            Forget();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(LocalRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            _poseOwner?.WritePendingPose();

            if ((_cached & CachedPosition) == 0)
            {
                _worldPosition = Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
                _cached |= CachedPosition;
            }

            return _worldPosition;
        }

        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            _poseOwner?.WritePendingPose();

            if ((_cached & CachedRotation) == 0)
            {
                _worldRotation = Parent == null ? _localRotation : Parent.Rotation * _localRotation;
                _cached |= CachedRotation;
            }

            return _worldRotation;
        }

        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The scale in the world, ignoring any skew that rotated parents add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            _poseOwner?.WritePendingPose();

            if ((_cached & CachedScale) == 0)
            {
                _worldScale = Parent == null ? _localScale : Parent.LossyScale * _localScale;
                _cached |= CachedScale;
            }

            return _worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-parent matrix in row-vector form (points multiply on the left).</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            _poseOwner?.WritePendingPose();

            return Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            _poseOwner?.WritePendingPose();

            if ((_cached & CachedMatrix) == 0)
            {
                _worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _cached |= CachedMatrix;
            }

            return _worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            _poseOwner?.WritePendingPose();

            if ((_cached & CachedInverse) == 0)
            {
                _worldInverse = Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                _cached |= CachedInverse;
            }

            return _worldInverse;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns so that forward points at the target.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerMath.LookRotation(Vector3.Normalize(forward), up);
    }

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = LocalRotation * EulerMath.FromEuler(eulerDegrees);

    public void Translate(Vector3 offset) => Position += offset;

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public Transform GetChild(int index) => _children[index];

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves under a new parent (or to the root with null); with keepWorld the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'");
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        var oldParent = Parent;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SceneStructure.Changed();
        Forget();
        TellPoseOwnersAbove();
        oldParent?.TellPoseOwnersAbove();
        SceneObject.OnParentChanged(wasActive);

        if (keepWorld)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
    }

    /// <summary>
    /// Hands over the watched transforms that changed since the last call (and forgets them), in the order they changed.
    /// A change shows only once the world values were read after the one before: the physics reads them whenever it takes a
    /// transform or places a collider, so no change after that goes unseen.
    /// </summary>
    internal static void TakeMovedWatched(List<Transform> into)
    {
        foreach (var transform in _movedWatched)
        {
            transform._queuedMove = false;
            into.Add(transform);
        }

        _movedWatched.Clear();
    }

    /// <summary>Drops the queue of changed watched transforms (a new world starts clean).</summary>
    internal static void ClearMovedWatched()
    {
        foreach (var transform in _movedWatched)
        {
            transform._queuedMove = false;
        }

        _movedWatched.Clear();
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        TellPoseOwnersAbove();
        SceneStructure.Changed();
    }

    /// <summary>
    /// Drops the kept world values here and below, as a write of the local pose would: an animator that leaves its
    /// pose to be written later calls it on its bones, so a read below a bone walks up to the bone and has it written.
    /// </summary>
    internal void ForgetWorld() => Forget();

    // What stands below a bone (colliders the physics follows, interface rectangles, which bones lie under which)
    // decides how its animator leaves the pose for later: the animators of the bones from here up look again.
    private void TellPoseOwnersAbove()
    {
        for (var t = this; t != null; t = t.Parent)
        {
            t._poseOwner?.BonesBelowChanged();
        }
    }

    /// <summary>Drops the kept world values here and below; a transform that keeps none has no descendant that keeps any.</summary>
    private void Forget()
    {
        if (_cached == 0)
        {
            return;
        }

        _cached = 0;
        CountRectChange();
        if (ColliderWatchers > 0 && !_queuedMove)
        {
            _queuedMove = true;
            _movedWatched.Add(this);
        }

        foreach (var child in _children)
        {
            child.Forget();
        }
    }

    private void CountRectChange()
    {
        if (CarriesRect)
        {
            RectChanges++;
        }
    }

    // Bit for bit, so a write of the same value (layout does it every frame) keeps what was worked out; -0 and 0 differ.
    internal static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    internal static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}
