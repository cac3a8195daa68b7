using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// The daylight a mirror leaves behind it in a dark hall. Its <see cref="MirrorGame"/> only sends the ray
/// and clears the darkness; this keeps what the ray has lit. Each point of the ray's way lights up (its
/// <see cref="sunlitPoints"/> object, a glow and a lamp, is shown) the moment the ray reaches it, the
/// <see cref="sunbeams"/> follow the ray's head and stay along its whole way, and as the darkness shrinks
/// the hall's ambient light and its <see cref="fill"/> rise from dark to lit, in a few steps, so a light
/// bake has only a few changes to follow. A hall entered after the mirror starts lit at once, and this
/// then has nothing more to do. Nothing is allocated per frame.
/// </summary>
public sealed class RayDaylight : Component
{
    public MirrorGame? mirror;

    /// <summary>By point of the ray's way: what shines there once the ray has reached it (may be null).</summary>
    public SceneObject?[] sunlitPoints = [];

    /// <summary>Lines that run along the ray's way as far as it has come.</summary>
    public LineRenderer?[] sunbeams = [];

    /// <summary>Lines that run along the ray's mirror image under still water at <see cref="reflectionLevel"/>.</summary>
    public LineRenderer?[] reflectedBeams = [];

    /// <summary>The height of the water the ray is mirrored in.</summary>
    public float reflectionLevel;

    /// <summary>The even light the hall has once the darkness is gone, at <see cref="fillIntensity"/>.</summary>
    public Light? fill;

    public float fillIntensity = 0.3f;
    public Color darkAmbient = Color.Black;
    public Color litAmbient = new(0.08f, 0.08f, 0.1f);

    /// <summary>How many steps the ambient light and the fill take from dark to lit while the darkness shrinks.</summary>
    public int lightSteps = 4;

    private PuzzleKey _mirrorPlaced = new(MirrorGame.PuzzleNumber);
    private bool _rayRunning;
    private bool _rayDone;
    private bool _darknessShrinking;
    private bool _darknessDone;
    private int _pointsLit;
    private int _stepShown = -1;

    /// <summary>How far from dark to lit the hall's light stands, 0 to 1.</summary>
    public float LitShare { get; private set; }

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, mirror, nameof(mirror), SceneReferences.EffectIdle);
        if (lightSteps < 1)
        {
            Log.Warn($"{this}: {lightSteps} steps of light cannot be taken; it takes one");
            lightSteps = 1;
        }
        var points = mirror?.trailPositions.Length ?? 0;
        Reserve(sunbeams, points);
        Reserve(reflectedBeams, points);
        if (_mirrorPlaced.IsSolved(Prefs))
        {
            LightWholeWay();
            SetLight(lightSteps);
            Enabled = false;
            return;
        }
        for (var i = 0; i < sunlitPoints.Length; i++)
        {
            sunlitPoints[i]?.SetActive(false);
        }
        SetLight(0);
    }

    protected override void OnUpdate()
    {
        if (mirror is null)
        {
            return;
        }
        FollowRay(mirror);
        FollowDarkness(mirror);
        if (_rayDone && _darknessDone)
        {
            Enabled = false;
        }
    }

    private void FollowRay(MirrorGame ray)
    {
        if (ray.moveTrail)
        {
            _rayRunning = true;
            var reached = Math.Clamp(ray.currentTargetIndex, 0, ray.trailPositions.Length);
            LightPointsUpTo(reached);
            var streak = (uint)ray.currentTrailObjectIndex < (uint)ray.trailObject.Length ? ray.trailObject[ray.currentTrailObjectIndex] : null;
            DrawBeams(reached, streak?.Transform.Position);
        }
        else if (_rayRunning && !_rayDone)
        {
            _rayDone = true;
            LightWholeWay();
        }
    }

    private void FollowDarkness(MirrorGame ray)
    {
        if (ray.removeDarkness)
        {
            _darknessShrinking = true;
            var gone = 1f - Math.Clamp(ray.darknessSize, 0f, 1f);
            SetLight((int)MathF.Floor(gone * lightSteps));
        }
        else if (_darknessShrinking && !_darknessDone)
        {
            _darknessDone = true;
            SetLight(lightSteps);
        }
    }

    private void LightWholeWay()
    {
        var points = mirror?.trailPositions.Length ?? 0;
        LightPointsUpTo(points);
        DrawBeams(points, head: null);
    }

    private void LightPointsUpTo(int count)
    {
        for (; _pointsLit < count; _pointsLit++)
        {
            if (_pointsLit < sunlitPoints.Length)
            {
                sunlitPoints[_pointsLit]?.SetActive(true);
            }
        }
    }

    // Room for the whole way now, so the beams growing later allocate nothing.
    private static void Reserve(LineRenderer?[] beams, int points)
    {
        foreach (var beam in beams)
        {
            if (beam is not null)
            {
                beam.PositionCount = points;
                beam.PositionCount = 0;
            }
        }
    }

    private void DrawBeams(int reached, Vector3? head)
    {
        DrawBeams(sunbeams, reached, head, mirrored: false);
        DrawBeams(reflectedBeams, reached, head, mirrored: true);
    }

    // The beams run through the first <paramref name="reached"/> points and on to the ray's head while it moves.
    private void DrawBeams(LineRenderer?[] beams, int reached, Vector3? head, bool mirrored)
    {
        var path = mirror!.trailPositions;
        var count = reached + (head is null ? 0 : 1);
        foreach (var beam in beams)
        {
            if (beam is null)
            {
                continue;
            }
            beam.PositionCount = count >= 2 ? count : 0;
            if (count < 2)
            {
                continue;
            }
            var positions = beam.Positions;
            for (var i = 0; i < reached; i++)
            {
                positions[i] = Mirrored(path[i]?.Transform.Position ?? Vector3.Zero, mirrored);
            }
            if (head is { } at)
            {
                positions[reached] = Mirrored(at, mirrored);
            }
        }
    }

    private Vector3 Mirrored(Vector3 point, bool mirrored) =>
        mirrored ? new Vector3(point.X, (2f * reflectionLevel) - point.Y, point.Z) : point;

    private void SetLight(int step)
    {
        step = Math.Clamp(step, 0, lightSteps);
        if (step == _stepShown)
        {
            return;
        }
        _stepShown = step;
        LitShare = step / (float)lightSteps;
        SceneObject.Scene.AmbientLight = Color.Lerp(darkAmbient, litAmbient, LitShare);
        if (fill is not null)
        {
            fill.Intensity = fillIntensity * LitShare;
        }
    }
}
