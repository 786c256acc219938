/*
 * Feeds path points to the ObjectMove on the same object, one at a time. Each frame Update passes
 * it the current point; when it arrives, it raises OnEndOfRoad, and GetNextPoint picks the next
 * target or ends the path. The subscription lasts only while this behaviour is enabled, and
 * without an ObjectMove nothing moves.
 */
using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// Drives its <see cref="ObjectMove"/> along a path from point to point; at the end it starts again from the first
/// point (<see cref="_isRepeat"/>, the default) or stops.
/// </summary>
public sealed class ObjectControl : Behaviour
{
    public const float StartCarDelay = 0.5f;

    public WaypointCircuit? _waypointCircuit;
    private ObjectMove? _objectMove;
    public bool _isDrive = true;
    public bool _isRepeat = true;
    /// <summary>
    /// A copy of the circuit's curve points; later changes to the circuit take effect only when
    /// LoadPoints runs again.
    /// </summary>
    private List<Vector3> _points = [];
    private Vector3 _currentPoint;
    private int _pointIndex;

    public event Action? OnEndPath;
    public event Action? OnRepeatPath;

    public int PointIndex => _pointIndex;

    public Vector3 CurrentPoint => _currentPoint;

    /// <summary>
    /// Has to run before OnEnable, which subscribes only if the mover has already been found.
    /// </summary>
    protected override void Awake() => _objectMove = SceneObject.GetComponent<ObjectMove>();

    protected override void OnEnable()
    {
        if (_objectMove is not null)
            _objectMove.OnEndOfRoad += GetNextPoint;
    }

    protected override void OnDisable()
    {
        if (_objectMove is not null)
            _objectMove.OnEndOfRoad -= GetNextPoint;
    }

    protected override void Start() => LoadPoints();

    protected override void Update()
    {
        if (_isDrive && _points.Count > 0)
            _objectMove?.Move(_currentPoint);
    }

    /// <summary>After a moment, drives on from point <paramref name="id"/> of a freshly read path.</summary>
    public void StartCar(int id) => Invoke(() =>
    {
        LoadPoints();
        // An empty path must leave here, because Math.Clamp throws when its upper bound, here -1,
        // is below the lower.
        if (_points.Count == 0)
            return;
        // On a path of 5 points an id of 9 becomes 4 and a negative id becomes 0.
        _pointIndex = Math.Clamp(id, 0, _points.Count - 1);
        _currentPoint = _points[_pointIndex];
        // Places the object on the point at once, with the mover's offset added by the setter,
        // instead of driving there.
        if (_objectMove is not null)
            _objectMove.Position = _currentPoint;
    }, StartCarDelay);

    private void LoadPoints()
    {
        // Without a circuit the list is empty, and Update then leaves the object where it is.
        _points = _waypointCircuit is not null ? [.. _waypointCircuit._curvePoints] : [];
        _pointIndex = 0;
        if (_points.Count > 0)
            _currentPoint = _points[0];
    }

    private void GetNextPoint()
    {
        if (_pointIndex < _points.Count - 1)
        {
            _pointIndex++;
            _currentPoint = _points[_pointIndex];
            return;
        }
        EndPath();
    }

    private void EndPath()
    {
        if (_isRepeat)
        {
            _pointIndex = 0;
            OnRepeatPath?.Invoke();
            return;
        }
        // Switched off before the event, so a handler that turns driving on again is not
        // overruled.
        _isDrive = false;
        OnEndPath?.Invoke();
    }
}
