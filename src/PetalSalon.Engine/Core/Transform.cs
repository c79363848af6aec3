using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z, then X, then Y) and scale of an object relative to
/// its parent. The world matrix is cached and rebuilt only when this transform or an ancestor moved.
/// The camera looks down the Z axis, so a rotation about Y shows as a horizontal squash.
/// </summary>
public sealed class Transform
{
    // The 2D part of the world matrix comes first among the matrices, beside the dirty flag and
    // the version, so the per-frame readers (drawing, trigger areas) find all they need in one
    // cache line of this object.
    private Matrix3x2 _world2D = Matrix3x2.Identity;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Vector2 _layoutOffset;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private bool _dirty = true;
    private bool _inverseDirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>The parent object's transform, kept by the object as its parent changes, so
    /// rebuilding a world matrix reads the parent's without going through both objects.</summary>
    public Transform? Parent { get; internal set; }

    /// <summary>Bumped whenever the world matrix changes; renderers use it to skip recomputation.</summary>
    public int Version { get; private set; }

    /// <summary><see cref="Version"/> after bringing the world matrix up to date, for caches that
    /// key on it (the same number always means the same world matrix).</summary>
    internal int CurrentVersion
    {
        get { if (_dirty) Rebuild(); return Version; }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { if (_localEuler != value) { _localEuler = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// <summary>Extra translation placed by a layout owner (the UI canvas places rectangles with it);
    /// it sits between the parent and the local position.</summary>
    internal Vector2 LayoutOffset
    {
        get => _layoutOffset;
        set { if (_layoutOffset != value) { _layoutOffset = value; MarkDirty(); } }
    }

    public Matrix4x4 LocalToWorld
    {
        get { if (_dirty) Rebuild(); return _world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_dirty) Rebuild();
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_world, out _worldInverse)) _worldInverse = FlatInverse(_world);
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    public Vector3 Position
    {
        get { var m = LocalToWorld; return new Vector3(m.M41, m.M42, m.M43); }
        set
        {
            var parent = Parent;
            var local = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
            LocalPosition = local - new Vector3(_layoutOffset, 0);
        }
    }

    /// <summary>World rotation as Euler degrees: the sum of the chain's angles, which is exact for the
    /// Z-only rotations of 2D play and a fair reading otherwise.</summary>
    public Vector3 EulerAngles
    {
        get { var e = _localEuler; for (var p = Parent; p != null; p = p.Parent) e += p._localEuler; return e; }
        set { var parentEuler = Vector3.Zero; for (var p = Parent; p != null; p = p.Parent) parentEuler += p._localEuler; LocalEulerAngles = value - parentEuler; }
    }

    /// <summary>World scale as the product of the chain's scales (exact without rotation about X or Y).</summary>
    public Vector3 LossyScale
    {
        get { var s = _localScale; for (var p = Parent; p != null; p = p.Parent) s *= p._localScale; return s; }
    }

    /// <summary>The inverse of a world matrix that flattens depth (a zero z scale, which the
    /// designers' scale tweens to (x, y, 0) produce): the picture plane is inverted and depth is
    /// carried through unchanged, so world positions on the plane still convert both ways.</summary>
    private static Matrix4x4 FlatInverse(in Matrix4x4 world)
    {
        var plane = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (!Matrix3x2.Invert(plane, out var inv)) return Matrix4x4.Identity;
        return new Matrix4x4(
            inv.M11, inv.M12, 0, 0,
            inv.M21, inv.M22, 0, 0,
            0, 0, 1, 0,
            inv.M31, inv.M32, -world.M43, 1);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The 2D affine part of the world matrix, as drawn by an orthographic camera.</summary>
    public Matrix3x2 WorldMatrix2D
    {
        get { if (_dirty) Rebuild(); return _world2D; }
    }

    /// <summary>Starts loading what <see cref="WorldMatrix2D"/> reads (see <see cref="CachePrefetch"/>).</summary>
    internal void Prefetch() => CachePrefetch.Line(ref _world2D);

    public void Translate(Vector3 delta) => LocalPosition += delta;
    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        _inverseDirty = true;
        var children = Object.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Rebuild()
    {
        const float deg = MathF.PI / 180f;
        var local = Matrix4x4.CreateScale(_localScale);
        if (_localEuler != Vector3.Zero)
            local *= Matrix4x4.CreateFromYawPitchRoll(_localEuler.Y * deg, _localEuler.X * deg, _localEuler.Z * deg);
        local.M41 = _localPosition.X + _layoutOffset.X;
        local.M42 = _localPosition.Y + _layoutOffset.Y;
        local.M43 = _localPosition.Z;
        var parent = Parent;
        _world = parent == null ? local : local * parent.LocalToWorld;
        _world2D = new Matrix3x2(_world.M11, _world.M12, _world.M21, _world.M22, _world.M41, _world.M42);
        _dirty = false;
        _inverseDirty = true;
        Version++;
    }
}
