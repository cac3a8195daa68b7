using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The streak of light a fast object leaves behind it: its line runs from where the object was
/// <see cref="seconds"/> ago up to where it is now, so a flying orb or a sun ray draws a bright tail that
/// shortens and goes out once the object stops. While <see cref="emitting"/> is off the tail only
/// shortens. The object is followed after every script has moved it this frame. Nothing is allocated
/// per frame: the points live in a ring laid out when the room starts.
/// </summary>
public sealed class StreakTrail : Component
{
    /// <summary>The most points a tail keeps; the oldest gives way when it is full.</summary>
    public const int MaxPoints = 128;

    /// <summary>The line the tail is drawn on; its colour and width are the streak's look.</summary>
    public LineRenderer? line;

    /// <summary>How long a point of the tail lasts.</summary>
    public float seconds = 0.5f;

    /// <summary>The object lays a tail as it moves.</summary>
    public bool emitting = true;

    /// <summary>World units the object moves before the tail takes another point.</summary>
    public float minVertexDistance = 0.05f;

    private readonly Vector3[] _points = new Vector3[MaxPoints];
    private readonly float[] _times = new float[MaxPoints];
    private int _first;
    private int _count;

    /// <summary>Points the tail holds behind the object.</summary>
    public int PointCount => _count;

    /// <summary>The tail is long enough to be seen.</summary>
    public bool IsShowing => line is not null && line.PositionCount >= 2;

    protected override void OnStart()
    {
        if (!SceneReferences.WarnIfMissing(this, line, nameof(line), SceneReferences.EffectIdle))
        {
            return;
        }
        // Room for the longest tail now, so a tail growing later allocates nothing.
        line!.PositionCount = MaxPoints + 1;
        line.PositionCount = 0;
    }

    /// <summary>Forgets the tail at once: the object was put somewhere new and must not streak there.</summary>
    public void Clear()
    {
        _count = 0;
        _first = 0;
        if (line is not null)
        {
            line.PositionCount = 0;
        }
    }

    protected override void OnLateUpdate()
    {
        if (line is null)
        {
            return;
        }
        var now = Time.Time;
        var head = Transform.Position;
        if (emitting && (_count == 0 || Vector3.DistanceSquared(Newest, head) >= minVertexDistance * minVertexDistance))
        {
            Add(head, now);
        }
        while (_count > 0 && now - _times[_first] > seconds)
        {
            _first = (_first + 1) % MaxPoints;
            _count--;
        }
        Draw(head);
    }

    private Vector3 Newest => _points[(_first + _count - 1) % MaxPoints];

    private void Add(Vector3 point, float time)
    {
        if (_count == MaxPoints)
        {
            _first = (_first + 1) % MaxPoints;
            _count--;
        }
        var index = (_first + _count) % MaxPoints;
        _points[index] = point;
        _times[index] = time;
        _count++;
    }

    // The tail runs oldest first and ends on the object itself while it still lays one.
    private void Draw(Vector3 head)
    {
        var withHead = emitting && _count > 0 && Newest != head;
        var total = _count + (withHead ? 1 : 0);
        line!.PositionCount = total >= 2 ? total : 0;
        if (total < 2)
        {
            return;
        }
        var positions = line.Positions;
        for (var i = 0; i < _count; i++)
        {
            positions[i] = _points[(_first + i) % MaxPoints];
        }
        if (withHead)
        {
            positions[_count] = head;
        }
    }
}
