/*
 * Flattens the canvas hierarchies into one draw list. Build fits the root canvases, then works out
 * the matrix, alpha, raycast flag and clip each canvas inherits and hands them to Visit. Visit
 * recurses depth first: it updates that state from a node's components, appends its graphics, then
 * passes the state to the children by value, so siblings don't affect each other. Within a canvas,
 * parents therefore precede their children in the list.
 */
using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI.Rendering;

/// <summary>
/// Walks the live canvases in drawing order, bringing rectangles and layout groups up to date on the way, and lists
/// every live graphic with its screen matrix, group alpha and clip. Drawing reads the list forwards, raycasts read it
/// backwards, so both always agree on what is where.
/// </summary>
internal static class UiTreeWalker
{
    public static void Build(IReadOnlyList<Canvas> order, Vector2 screen, List<UiDrawItem> items)
    {
        items.Clear();
        // Roots are fitted before the walk because ScreenMatrix starts from the root's transform.
        foreach (var canvas in order)
            canvas.RootCanvas.Fit(screen);
        foreach (var canvas in order)
        {
            var t = canvas.Transform;
            var (alpha, _, blocks) = t.Parent is null ? (1f, true, true) : CanvasGroup.Evaluate(t.Parent);
            var clip = InheritedClip(t, canvas.RootCanvas);
            Visit(t, ScreenMatrix(t, canvas.RootCanvas), alpha, blocks, clip, canvas, items);
        }
    }

    /// <summary>The matrix from a transform's own space to the screen, press scales included.</summary>
    public static Matrix3x2 ScreenMatrix(Transform t, Canvas root)
    {
        if (t == root.Transform || t.Parent is null)
            return To2D(t.LocalToWorldMatrix);
        if (t is RectTransform rt)
            rt.Sync();
        // Row-vector order: the local matrix applies first, then the parent's, as in Visit.
        return Local(t) * ScreenMatrix(t.Parent, root);
    }

    private static void Visit(Transform t, Matrix3x2 m, float alpha, bool blocks, UiRect? clip, Canvas drawRoot, List<UiDrawItem> items)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        // State is settled over the whole component list before graphics are added, so a group or
        // mask also affects graphics on its own object, whatever the component order.
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Under an inherited 0.8, a group of 0.5 yields 0.4, or 0.5 when it ignores
                    // its parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true } when t is RectTransform rt:
                    var box = ScreenBounds(rt.Rect, m);
                    clip = clip is { } outer ? outer.Intersect(box) : box;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true } layout:
                    layout.Rebuild();
                    break;
            }
        }
        foreach (var c in obj.Components)
            if (c is Graphic { IsActiveAndEnabled: true } g)
                items.Add(new UiDrawItem(g, m, alpha, clip, blocks, drawRoot));
        foreach (var child in t.Children)
        {
            var childObj = child.SceneObject;
            if (!childObj.ActiveInHierarchy)
                continue;
            // A nested canvas that sorts by itself is drawn in its own slot.
            if (childObj.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
                continue;
            // Synced after this node's layout groups have rebuilt and before Local reads the
            // child's transform.
            if (child is RectTransform crt)
                crt.Sync();
            Visit(child, Local(child) * m, alpha, blocks, clip, drawRoot, items);
        }
    }

    /// <summary>
    /// Gathers the masks above the canvas, which a walk starting at the canvas doesn't pass; its
    /// own mask is left to Visit.
    /// </summary>
    private static UiRect? InheritedClip(Transform t, Canvas root)
    {
        UiRect? clip = null;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p is RectTransform prt && p.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            {
                var box = ScreenBounds(prt.Rect, ScreenMatrix(p, root));
                clip = clip is { } inner ? inner.Intersect(box) : box;
            }
            if (p == root.Transform)
                break;
        }
        return clip;
    }

    /// <summary>
    /// Maps all four corners because rotation can make any of them extreme; a rotated mask thus
    /// clips to its upright bounding box.
    /// </summary>
    public static UiRect ScreenBounds(UiRect rect, Matrix3x2 m)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(rect.Min, m),
            Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m),
            Vector2.Transform(rect.Max, m),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m),
        ];
        return UiRect.Bounding(corners);
    }

    private static Matrix3x2 Local(Transform t)
    {
        // The visual scale multiplies x and y only, and scaling comes before rotation and
        // translation, so it acts about the local origin.
        float visual = t is RectTransform rt ? rt.VisualScale : 1f;
        var local = Matrix4x4.CreateScale(t.LocalScale * new Vector3(visual, visual, 1f))
                    * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                    * Matrix4x4.CreateTranslation(t.LocalPosition);
        return To2D(local);
    }

    /// <summary>
    /// Drops z, keeping the x and y parts of the first two axes and of the translation row.
    /// </summary>
    private static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
