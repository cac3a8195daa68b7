using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// Where a tap on what the player sees of a thing goes. From the camera where it stands, points spread over
/// every shown shape of the thing's body (its middle, its faces, its corners) are aimed at one by one through
/// the camera's own ray, as a tap there would be; points something else hides from the eye are left out. A
/// point whose tap meets a collider that does not answer as the thing (or meets none) is a miss.
/// </summary>
public static class TapCoverage
{
    private static readonly Vector3[] BoxPoints = Points(0.42f, 0.45f);
    private static readonly Vector3[] RoundPoints = RoundPointsOf();
    private static readonly Vector3[] BallPoints = Points(0.25f, 0.42f);

    /// <summary>How many points of <paramref name="bodies"/> the eye sees, and those whose tap goes astray.</summary>
    public static (int Seen, List<string> Misses) Check(RoomGame game, IEnumerable<SceneObject> bodies, Func<SceneObject, bool> answers)
    {
        var lens = game.Camera.mainCamera!;
        var camera = lens.Transform;
        var rotation = camera.Rotation;
        var eye = camera.Position;
        var solids = new SolidShapes(game.Host.Scene);
        var centre = game.Host.Runtime.Screen.Size * 0.5f;
        var seen = 0;
        var misses = new List<string>();
        foreach (var body in bodies)
        {
            var shapes = new List<MeshRenderer>();
            body.GetComponentsInChildren(shapes);
            foreach (var shape in shapes)
            {
                if (!shape.IsActiveAndEnabled || !shape.Visible)
                {
                    continue;
                }
                var points = shape.Shape switch
                {
                    PrimitiveShape.Cube => BoxPoints,
                    PrimitiveShape.Sphere => BallPoints,
                    _ => RoundPoints,
                };
                foreach (var local in points)
                {
                    var point = shape.Transform.TransformPoint(local);
                    if (solids.FirstBetween(eye, point, 0.01f, body) is not null)
                    {
                        continue;
                    }
                    seen++;
                    camera.LookAt(point);
                    var ray = lens.ScreenPointToRay(centre);
                    var met = game.Host.Runtime.Physics.Raycast(ray, out var hit) ? hit.Collider.SceneObject : null;
                    if (met is null || !answers(met))
                    {
                        misses.Add($"{shape.SceneObject.Name} of {body.Name} at {point}: the tap meets {met?.Name ?? "nothing"}");
                    }
                }
            }
        }
        camera.Rotation = rotation;
        return (seen, misses);
    }

    // A box's (or a ball's) middle, the middles of its six faces and its eight corners, a little inside it.
    private static Vector3[] Points(float corner, float face)
    {
        var points = new List<Vector3> { Vector3.Zero };
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var side in new[] { -face, face })
            {
                var p = Vector3.Zero;
                p[axis] = side;
                points.Add(p);
            }
        }
        for (var i = 0; i < 8; i++)
        {
            points.Add(new Vector3((i & 1) == 0 ? -corner : corner, (i & 2) == 0 ? -corner : corner, (i & 4) == 0 ? -corner : corner));
        }
        return [.. points];
    }

    // A round shape's middle, its top and bottom, and its round side at both ends and halfway up.
    private static Vector3[] RoundPointsOf()
    {
        var points = new List<Vector3> { Vector3.Zero, new(0f, 0.45f, 0f), new(0f, -0.45f, 0f) };
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f;
            var (x, z) = (MathF.Cos(angle) * 0.4f, MathF.Sin(angle) * 0.4f);
            points.Add(new Vector3(x, 0f, z));
            points.Add(new Vector3(x * 0.8f, (i % 2 == 0 ? 0.35f : -0.35f), z * 0.8f));
        }
        return [.. points];
    }
}
