using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed inside its parent's rectangle by anchors, a pivot, an
/// anchored position and a size delta. Make one with <c>new SceneObject(name, new RectTransform())</c> or
/// <c>UiObjects.Create</c>.
/// <para>
/// Under a screen canvas, world space is screen pixels (origin bottom-left, y up): the canvas root sits at the centre
/// of its screen area scaled by the canvas scale, so <see cref="Transform.Position"/>, world tweens and paths work on
/// interface elements too. The anchored position is the truth; the local position follows it. A direct write of
/// <see cref="Transform.LocalPosition"/> (or a world move) is noticed on the next read and becomes the new anchored
/// position.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector3 pushedLocal;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Sync(); anchorMin = value; Changed(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Sync(); anchorMax = value; Changed(); }
    }

    /// <summary>The point of the rectangle, in fractions of its size, that the anchored position places and that rotation and scale turn around.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { Sync(); pivot = value; Changed(); }
    }

    /// <summary>Where the pivot is, relative to the anchor reference point (the pivot-weighted point between the anchors).</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { anchoredPosition = value; Push(); }
    }

    /// <summary>The size beyond what the anchors give: the size itself for point anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Sync(); sizeDelta = value; Changed(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return anchoredPosition - sizeDelta * pivot; }
        set
        {
            Sync();
            var offset = value - (anchoredPosition - sizeDelta * pivot);
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return anchoredPosition + sizeDelta * (Vector2.One - pivot); }
        set
        {
            Sync();
            var offset = value - (anchoredPosition + sizeDelta * (Vector2.One - pivot));
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot, in canvas units (before this element's scale).</summary>
    public UiRect Rect
    {
        get
        {
            var size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle in the root canvas's units with the canvas's bottom-left corner at (0, 0); the bounds when rotated.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var root = RootCanvasTransform();
            Span<Vector2> corners = stackalloc Vector2[4];
            var toRoot = root is null ? Matrix4x4.Identity : LocalToWorldMatrix * root.WorldToLocalMatrix;
            FillCorners(corners, toRoot);
            var box = UiRect.Bounding(corners);
            if (root is null)
                return box;
            var r = root.Rect;
            return box with { X = box.X - r.X, Y = box.Y - r.Y };
        }
    }

    /// <summary>The rectangle in screen pixels (origin bottom-left, y up); the bounds when rotated.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            FillCorners(corners, LocalToWorldMatrix);
            return UiRect.Bounding(corners);
        }
    }

    /// <summary>Scale applied when drawing and hit testing only, around the pivot; a pressed button shrinks with it.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>The corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed", nameof(corners));
        Sync();
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>Sets the size along both axes, whatever the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        Sync();
        sizeDelta = size - ParentSize * (anchorMax - anchorMin);
        Changed();
    }

    /// <summary>Stretches the rectangle over its whole parent with no margin.</summary>
    public void StretchToParent()
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>Brings the local position up to date with the anchors and the parent's rectangle, adopting a direct write first.</summary>
    internal void Sync()
    {
        var local = LocalPosition;
        if (local.X != pushedLocal.X || local.Y != pushedLocal.Y)
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        Push();
    }

    /// <summary>Places a canvas root: world position and uniform scale are set outright, whatever the parents.</summary>
    internal void Drive(Vector2 worldCentre, float scale, Vector2 size)
    {
        anchorMin = anchorMax = pivot = new Vector2(0.5f);
        sizeDelta = size;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        var wantScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (LocalScale != wantScale)
            LocalScale = wantScale;
        if (LocalRotation != Quaternion.Identity && Parent is null)
            LocalRotation = Quaternion.Identity;
        var world = new Vector3(worldCentre, Position.Z);
        if (Vector3.DistanceSquared(Position, world) > 1e-8f)
            Position = world;
        var local = LocalPosition;
        anchoredPosition = new Vector2(local.X, local.Y);
        pushedLocal = local;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;

    private Vector2 ParentSize => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p)
            return Vector2.Zero;
        var pr = p.Rect;
        var min = pr.Min + anchorMin * pr.Size;
        var max = pr.Min + anchorMax * pr.Size;
        return Vector2.Lerp(min, max, pivot);
    }

    private void Push()
    {
        var target = AnchorReference() + anchoredPosition;
        var local = LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
            LocalPosition = new Vector3(target, local.Z);
        pushedLocal = LocalPosition;
    }

    /// <summary>The rectangle changed: this element moves, and every child's anchors now mean a new place.</summary>
    private void Changed()
    {
        Push();
        foreach (var child in Children)
            if (child is RectTransform rt)
                rt.ParentRectChanged();
    }

    private void ParentRectChanged()
    {
        Sync();
        foreach (var child in Children)
            if (child is RectTransform rt)
                rt.ParentRectChanged();
    }

    private RectTransform? RootCanvasTransform()
    {
        RectTransform? found = null;
        for (var t = (Transform?)this; t is not null; t = t.Parent)
            if (t is RectTransform rt && t.SceneObject.GetComponent<Canvas>() is not null)
                found = rt;
        return found;
    }

    private void FillCorners(Span<Vector2> corners, Matrix4x4 m)
    {
        Sync();
        var r = Rect;
        corners[0] = Project(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Project(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Project(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Project(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    private static Vector2 Project(Vector3 p, Matrix4x4 m)
    {
        var w = Vector3.Transform(p, m);
        return new Vector2(w.X, w.Y);
    }
}
