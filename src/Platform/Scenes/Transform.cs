using System.Numerics;

namespace Playroom.Platform.Scenes;

/// <summary>
/// Position, rotation and scale relative to the parent. The world is right-handed with +Y up; an
/// object's forward is its local -Z, so a camera at +Z looking at the origin sees +X to its right.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // World values cached until this transform or one above it changes. Two eye cameras and a
    // few hundred objects read them many times a frame; a change marks the whole subtree dirty.
    Matrix4x4 localToWorld;
    Matrix4x4 worldToLocal;
    Quaternion worldRotation;
    Vector3 lossyScale;
    bool matrixDirty = true, inverseDirty = true, rotationDirty = true, scaleDirty = true;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change here or above, so cached world matrices know when to rebuild.</summary>
    public int Version { get; private set; }

    internal void Bind(SceneObject o) => Attach(o);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    /// <summary>Euler angles in degrees, applied Z, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world, in row-vector form (v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (matrixDirty)
            {
                localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                matrixDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (inverseDirty)
            {
                worldToLocal = Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (rotationDirty)
            {
                worldRotation = Parent is null ? localRotation : Parent.Rotation * localRotation;
                rotationDirty = false;
            }
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (scaleDirty)
            {
                lossyScale = Parent is null ? localScale : localScale * Parent.LossyScale;
                scaleDirty = false;
            }
            return lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = EulerMath.FromEuler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the object so its forward (-Z) points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        var up = worldUp ?? Vector3.UnitY;
        if (Vector3.Cross(dir, up).LengthSquared() < 1e-10f * dir.LengthSquared() * up.LengthSquared())
        {
            // Looking straight along the up axis leaves no level "right" and the view matrix turns to NaN.
            // Tip over the way the object already faces, as a 90° pitch would.
            var hint = Forward * -MathF.Sign(Vector3.Dot(dir, up));
            up = Vector3.Cross(dir, hint).LengthSquared() > 1e-10f * dir.LengthSquared() ? hint : Up;
        }
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        Matrix4x4.Invert(view, out var world);
        Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        var wasActive = SceneObject.ActiveInHierarchy;
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        var oldScene = SceneObject.Scene;
        DetachFromParent();
        SceneObject.RootScene?.RemoveRoot(SceneObject);
        SceneObject.RootScene = null;
        if (parent is null) oldScene?.AddRoot(SceneObject);
        else SetParentInternal(parent);
        if (worldPositionStays)
        {
            Position = pos; Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Touch();
        var nowActive = SceneObject.ActiveInHierarchy;
        if (wasActive && !nowActive) Lifecycle.Deactivated(SceneObject);
        else if (!wasActive && nowActive) Lifecycle.Activated(SceneObject);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Changes whenever the tree below this transform changes shape: a child added, removed, moved
    /// among its siblings or renamed, at any depth. What caches paths under it compares this.
    /// </summary>
    public int TreeVersion { get; private set; }

    internal void TreeChanged()
    {
        for (var t = this; t is not null; t = t.Parent) t.TreeVersion++;
    }

    internal void SetParentInternal(Transform parent)
    {
        Parent = parent;
        MarkWorldDirty();
        parent.children.Add(this);
        parent.TreeChanged();
        parent.ChildrenChanged();
    }

    internal void DetachFromParent()
    {
        if (Parent is null) return;
        var p = Parent;
        p.children.Remove(this);
        Parent = null;
        MarkWorldDirty();
        p.TreeChanged();
        p.ChildrenChanged();
    }

    public int GetSiblingIndex() => Parent is null ? (SceneObject.RootScene?.RootIndex(SceneObject) ?? 0) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.TreeChanged();
        Parent.ChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path "A/B" of children.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal Transform[] ChildrenSnapshot() => children.ToArray();

    protected void Touch()
    {
        Version++;
        matrixDirty = inverseDirty = rotationDirty = scaleDirty = true;
        foreach (var c in children) c.Touch();
        OnChanged();
    }

    void MarkWorldDirty()
    {
        matrixDirty = inverseDirty = rotationDirty = scaleDirty = true;
        foreach (var c in children) c.MarkWorldDirty();
    }

    /// <summary>Hook for subclasses that cache layout.</summary>
    protected virtual void OnChanged() { }
    protected virtual void ChildrenChanged() { }
}
