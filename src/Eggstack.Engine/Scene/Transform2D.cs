using System.Numerics;

namespace Eggstack.Engine.Scene;

/// <summary>
/// Where an object is: position, rotation (degrees about the view axis, counter-clockwise) and
/// scale relative to its parent, and the same in the world. The z of a position is carried from
/// parent to child by addition and ignored by rotation and scale. World values are cached and
/// recomputed only after something above them moved.
/// </summary>
public sealed class Transform2D
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly SceneObject _owner;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    private bool _dirty = true;
    // Only the local position changed since the world values were worked out (an object moved by
    // position, the common case): the matrix's turn and scale stand, and only its translation is new.
    private bool _moved;
    // The way back from the world is asked far less often than the way there (a moving body wants
    // only the latter), so it is worked out when first asked after a move.
    private bool _inverseStale = true;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private Matrix3x2 _worldToLocal = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private Vector2 _lossyScale = Vector2.One;

    internal Transform2D(SceneObject owner)
    {
        _owner = owner;
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject Owner => _owner;

    /// <summary>Position in the parent's space (world units for a root).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Position in the world; setting it moves the object under its current parent.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }
        set
        {
            var parent = ParentTransform;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            parent.EnsureInverse();
            var local = Vector2.Transform(new Vector2(value.X, value.Y), parent._worldToLocal);
            LocalPosition = new Vector3(local, value.Z - parent._worldZ);
        }
    }

    /// <summary>Moves the object to the world point <paramref name="position"/>, keeping its world z.</summary>
    internal void MoveInWorld(Vector2 position)
    {
        EnsureWorld();
        Position = new Vector3(position, _worldZ);
    }

    /// <summary>Rotation in the world: the sum of the rotations up the tree, in degrees.</summary>
    public float Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        set => LocalRotation = value - (ParentTransform?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales up the tree (exact without rotated non-uniform scales).</summary>
    public Vector2 LossyScale
    {
        get
        {
            EnsureWorld();
            return _lossyScale;
        }
    }

    /// <summary>The world position's x and y: the translation of <see cref="LocalToWorld"/>.</summary>
    internal Vector2 WorldTranslation
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }
    }

    /// <summary>
    /// Full rebuilds of the world values so far: between two equal counts only the translation has
    /// changed, by moves of this object's own position.
    /// </summary>
    internal int RebuildCount { get; private set; }

    /// <summary>Maps points of this object's space to the world (row vectors, as System.Numerics).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    /// <summary>Maps world points to this object's space. A zero scale maps that axis to 0 instead of failing.</summary>
    public Matrix3x2 WorldToLocal
    {
        get
        {
            EnsureInverse();
            return _worldToLocal;
        }
    }

    /// <summary>A point of this object's space, in the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        return new Vector3(Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld), _worldZ + local.Z);
    }

    /// <summary>A world point, in this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureInverse();
        return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), _worldToLocal), world.Z - _worldZ);
    }

    private Transform2D? ParentTransform => _owner.Parent?.Transform;

    private float WorldZ
    {
        get
        {
            EnsureWorld();
            return _worldZ;
        }
    }

    /// <summary>Marks this transform and everything below it for recomputation.</summary>
    internal void MarkDirty()
    {
        // A dirty transform always has dirty descendants, so the walk can stop here.
        if (_dirty)
            return;
        _dirty = true;
        MarkChildrenDirty();
    }

    private void MarkMoved()
    {
        // Either way the children are already marked.
        if (_dirty || _moved)
            return;
        _moved = true;
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        // The list itself, by index: every move of an object comes here, and the read-only view costs an interface call.
        List<SceneObject> children = _owner.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.MarkDirty();
    }

    internal WorldPlacement CaptureWorld() => new(Position, Rotation, LossyScale);

    internal void RestoreWorld(WorldPlacement world)
    {
        Position = world.Position;
        Rotation = world.Rotation;
        var parentScale = ParentTransform?.LossyScale ?? Vector2.One;
        LocalScale = new Vector2(
            parentScale.X == 0f ? _localScale.X : world.Scale.X / parentScale.X,
            parentScale.Y == 0f ? _localScale.Y : world.Scale.Y / parentScale.Y);
    }

    private void EnsureWorld()
    {
        if (_dirty)
            RebuildWorld();
        else if (_moved)
            MoveWorld();
    }

    private void RebuildWorld()
    {
        var position = new Vector2(_localPosition.X, _localPosition.Y);
        // Most objects stand upright, and a rotation matrix costs a remainder, a sine and a cosine even at 0.
        Matrix3x2 local = _localRotation == 0f
            ? Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateTranslation(position)
            : Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * DegreesToRadians) * Matrix3x2.CreateTranslation(position);

        var parent = ParentTransform;
        if (parent is null)
        {
            _localToWorld = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            parent.EnsureWorld();
            _localToWorld = local * parent._localToWorld;
            _worldZ = parent._worldZ + _localPosition.Z;
            _worldRotation = parent._worldRotation + _localRotation;
            _lossyScale = parent._lossyScale * _localScale;
        }
        _dirty = false;
        _moved = false;
        _inverseStale = true;
        RebuildCount++;
    }

    // The translation row of the full rebuild, by the same operations: the local matrix's last row
    // is (0 + x, 0 + y) whatever its scale (a turn, kept apart, takes the full rebuild), and a
    // product's last row depends only on the left side's last row and the whole right side.
    private void MoveWorld()
    {
        if (_localRotation != 0f)
        {
            RebuildWorld();
            return;
        }
        var translation = new Vector2(0f + _localPosition.X, 0f + _localPosition.Y);
        var parent = ParentTransform;
        if (parent is null)
        {
            _localToWorld.Translation = translation;
            _worldZ = _localPosition.Z;
        }
        else
        {
            Matrix3x2 world = parent._localToWorld;
            _localToWorld.M31 = translation.X * world.M11 + translation.Y * world.M21 + world.M31;
            _localToWorld.M32 = translation.X * world.M12 + translation.Y * world.M22 + world.M32;
            _worldZ = parent._worldZ + _localPosition.Z;
        }
        _moved = false;
        _inverseStale = true;
    }

    private void EnsureInverse()
    {
        EnsureWorld();
        if (!_inverseStale)
            return;
        var position = new Vector2(_localPosition.X, _localPosition.Y);
        var inverseScale = new Vector2(Reciprocal(_localScale.X), Reciprocal(_localScale.Y));
        Matrix3x2 inverse = _localRotation == 0f
            ? Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateScale(inverseScale)
            : Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-_localRotation * DegreesToRadians) * Matrix3x2.CreateScale(inverseScale);
        var parent = ParentTransform;
        if (parent is null)
            _worldToLocal = inverse;
        else
        {
            parent.EnsureInverse();
            _worldToLocal = parent._worldToLocal * inverse;
        }
        _inverseStale = false;
    }

    private static float Reciprocal(float value) => value == 0f ? 0f : 1f / value;

    internal readonly record struct WorldPlacement(Vector3 Position, float Rotation, Vector2 Scale);
}
