using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>A rope line that keeps the points it was last laid through, as a drawn line would show them.</summary>
public sealed class RecordingLine : Component, ILine
{
    public Vector3[] Points { get; private set; } = [];

    public int Layings { get; private set; }

    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        if (Points.Length != positions.Length)
        {
            Points = new Vector3[positions.Length];
        }
        positions.CopyTo(Points);
        Layings++;
    }
}
