using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// Local position, rotation (degrees, counter-clockwise) and scale relative to the parent, plus an optional
/// rectangle for elements that have one. The game's world has y up; z is carried along but never drawn.
/// </summary>
public sealed class Transform
{
    public readonly Node node;
    internal Transform? parent;
    internal readonly List<Transform> children = new();

    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    public float localRotation;
    /// <summary>Rectangle size in local units (0 when the element has none).</summary>
    public Vector2 size;
    /// <summary>Where the local origin sits inside the rectangle: (0.5, 0.5) is the centre, (0, 0) bottom left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    internal Transform(Node node) { this.node = node; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y) *
        Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 LocalToWorld => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get
        {
            if (parent == null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent.LocalToWorld);
            return new Vector3(p, parent.position.Z + localPosition.Z);
        }
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - parent.position.Z);
        }
    }

    /// <summary>The product of the scales up the tree (rotation ignored).</summary>
    public Vector3 lossyScale => parent == null ? localScale : localScale * parent.lossyScale;

    public float worldRotation => parent == null ? localRotation : localRotation + parent.worldRotation;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldToLocal);
        return new Vector3(p, world.Z - position.Z);
    }

    /// <summary>
    /// Moves the node under a new parent. With <paramref name="worldPositionStays"/> it keeps where it is
    /// and how big it looks; otherwise its local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"{node.name} cannot become its own descendant");

        var engine = Engine.Current;
        bool wasActive = node.ActiveInHierarchy;
        Vector3 worldPos = position;
        Vector3 worldScale = lossyScale;
        float worldRot = worldRotation;

        if (parent != null) parent.children.Remove(this);
        else engine?.RemoveRoot(node);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else engine?.AddRoot(node);

        if (worldPositionStays)
        {
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            localRotation = worldRot - (parent?.worldRotation ?? 0f);
            position = worldPos;
        }
        bool isActive = node.ActiveInHierarchy;
        if (wasActive != isActive) engine?.HierarchyActivationChanged(node, isActive);

        static float Div(float a, float b) => b == 0 ? a : a / b;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? Engine.Current?.RootIndex(node) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? Engine.Current?.roots;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The rectangle's corners in local units: (left, bottom, right, top).</summary>
    public (float left, float bottom, float right, float top) LocalRect =>
        (-pivot.X * size.X, -pivot.Y * size.Y, (1 - pivot.X) * size.X, (1 - pivot.Y) * size.Y);

    public bool ContainsWorldPoint(Vector3 world)
    {
        var p = InverseTransformPoint(world);
        var (l, b, r, t) = LocalRect;
        return p.X >= l && p.X <= r && p.Y >= b && p.Y <= t;
    }
}
