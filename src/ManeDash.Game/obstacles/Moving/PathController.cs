/*
 * Reads a path from the scene hierarchy: each direct child of pathRoot is one point, and sibling
 * order is path order. AddPoint creates further points from a template.
 */
using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>Lists the points of a path laid out as the children of <see cref="pathRoot"/>, in order.</summary>
public sealed class PathController : Behaviour
{
    public const string POINT = "Point";

    public SceneObject? pathRoot;
    public Template? firstPath;
    public Color pathColor = Color.White;
    public bool getPoint = true;
    public float radius = 0.25f;
    public Vector3 distance;

    /// <summary>
    /// Appends to the caller's list without clearing it, so reusing a list joins the paths; without
    /// a pathRoot the list stays as it was.
    /// </summary>
    public void GetPath(List<Vector3> points)
    {
        if (pathRoot is null)
            return;
        for (int i = 0; i < pathRoot.Transform.ChildCount; i++)
            points.Add(pathRoot.Transform.GetChild(i).Position);
    }

    public void GetPath(List<SceneObject> objects)
    {
        if (pathRoot is null)
            return;
        for (int i = 0; i < pathRoot.Transform.ChildCount; i++)
            objects.Add(pathRoot.Transform.GetChild(i).SceneObject);
    }

    /// <summary>
    /// The new point becomes a child of this object, so GetPath lists it when pathRoot is this same
    /// object.
    /// </summary>
    public void AddPoint()
    {
        if (firstPath is null)
        {
            Log.PlatformError("First Path is null!");
            return;
        }
        var point = firstPath.Instantiate(Transform);
        point.Name = POINT;
    }
}
