namespace Umbrawake.Engine;

// Where the object is. Y points up, angles are degrees anticlockwise, and lower depth is nearer to the viewer.
public sealed partial class SceneObject
{
    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private float _localDepth;

    private Matrix3x2 _toWorld;
    private Vector2 _scale;
    private float _rotation;
    private float _depth;
    private int _poseStamp;
    private bool _isPoseStale = true;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public float LocalDepth
    {
        get => _localDepth;
        set => Change(ref _localDepth, value);
    }

    public Vector2 Position
    {
        get => Fresh._toWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Fresh._rotation;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    public float Depth
    {
        get => Fresh._depth;
        set => LocalDepth = value - (Parent?.Depth ?? 0f);
    }

    /// <summary>The product of the scales from the root down; x is negative for what is mirrored.</summary>
    public Vector2 Scale => Fresh._scale;

    public Matrix3x2 LocalToWorld => Fresh._toWorld;

    /// <summary>Changes whenever the world pose may have, so that others can keep what they derive from it.</summary>
    public int PoseStamp => Fresh._poseStamp;

    /// <summary>How far from its true place this object and its children are drawn. Bodies set it between physics steps.</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>The sum of the draw offsets from the root down.</summary>
    public Vector2 TotalDrawOffset => Parent is null ? DrawOffset : DrawOffset + Parent.TotalDrawOffset;

    /// <summary>Where the object is seen. What follows a body on screen should follow this.</summary>
    public Vector2 DrawnPosition => Position + TotalDrawOffset;

    private float Handedness => Scale.X * Scale.Y < 0f ? -1f : 1f;

    private SceneObject Fresh
    {
        get
        {
            if (_isPoseStale)
                ComputePose();
            return this;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 toLocal) ? Vector2.Transform(worldPoint, toLocal) : Vector2.Zero;

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // Nothing beneath a stale object can be fresh.
        if (_isPoseStale)
            return;
        _isPoseStale = true;
        foreach (SceneObject child in _children)
            child.InvalidatePose();
    }

    private void ComputePose()
    {
        _toWorld = Matrix3x2.CreateScale(_localScale);
        if (_localRotation != 0f)
            _toWorld *= Matrix3x2.CreateRotation(_localRotation * MathUtil.DegreesToRadians);
        _toWorld.Translation = _localPosition;
        (_scale, _rotation, _depth) = (_localScale, _localRotation, _localDepth);

        if (Parent is { } parent)
        {
            _toWorld *= parent.LocalToWorld;
            _scale *= parent._scale;
            _rotation = parent._rotation + _rotation * parent.Handedness;
            _depth += parent._depth;
        }
        _poseStamp++;
        _isPoseStale = false;
    }
}
