using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// Lays a machine's ropes between the objects they are tied to, as those stand now. A rope the room has not
/// given, or one whose end is missing, is left as it is: the machine works the same without it.
/// </summary>
public static class RopeLines
{
    public static void Lay(ILine? line, SceneObject? from, SceneObject? to)
    {
        if (line is not null && from is not null && to is not null)
        {
            line.SetPositions(from.Transform.Position, to.Transform.Position);
        }
    }

    /// <summary>A rope from <paramref name="from"/> over <paramref name="through"/> (a pulley, a ring) to <paramref name="to"/>.</summary>
    public static void Lay(ILine? line, SceneObject? from, SceneObject? through, SceneObject? to)
    {
        if (line is not null && from is not null && through is not null && to is not null)
        {
            line.SetPositions(from.Transform.Position, through.Transform.Position, to.Transform.Position);
        }
    }

    public static void Show(ILine? line, bool shown)
    {
        if (line is not null)
        {
            line.Enabled = shown;
        }
    }
}
