using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Ropes and chains drawn as lines: one a machine lays itself as its parts move, or one pulled taut
/// through fixed points (its children) that follows them wherever their parent carries them.
/// </summary>
public static class LineBuilder
{
    public const float RopeWidth = 0.03f;
    public const float ChainWidth = 0.035f;

    /// <summary>A line with no points yet, for a machine that lays it through its own parts.</summary>
    public static LineRenderer Line(Scene scene, string name, Color color, float width, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject(name, parent).AddComponent<LineRenderer>(l =>
        {
            l.Color = color;
            l.Width = width;
        });
    }

    /// <summary>
    /// A line pulled taut through <paramref name="points"/> (in <paramref name="parent"/>'s space when one
    /// is given): each point is a child of the line's object, so the line goes where they go.
    /// </summary>
    public static SceneObject Taut(Scene scene, string name, Color color, float width, SceneObject? parent, params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(points);
        var line = Line(scene, name, color, width, parent).SceneObject;
        for (var i = 0; i < points.Length; i++)
        {
            scene.CreateObject(name + " point " + i, points[i], line);
        }
        line.AddComponent<SetLinePositions>();
        return line;
    }
}
