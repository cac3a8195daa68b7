namespace Stonewake.Desktop.Rendering;

/// <summary>A rectangle in a patch's (u, v) square.</summary>
internal readonly record struct ParamRect(float U0, float V0, float U1, float V1)
{
    public static readonly ParamRect Whole = new(0f, 0f, 1f, 1f);

    public float Width => U1 - U0;

    public float Height => V1 - V0;

    public bool Overlaps(in ParamRect other) => other.U0 < U1 && other.U1 > U0 && other.V0 < V1 && other.V1 > V0;

    /// <summary>Adds what is left of this rectangle once <paramref name="hole"/> is cut out (at most four pieces).</summary>
    public void Subtract(in ParamRect hole, List<ParamRect> pieces)
    {
        if (!Overlaps(hole))
        {
            pieces.Add(this);
            return;
        }
        if (hole.V0 > V0)
        {
            pieces.Add(new ParamRect(U0, V0, U1, hole.V0));
        }
        if (hole.V1 < V1)
        {
            pieces.Add(new ParamRect(U0, hole.V1, U1, V1));
        }
        var bandLow = MathF.Max(V0, hole.V0);
        var bandHigh = MathF.Min(V1, hole.V1);
        if (hole.U0 > U0)
        {
            pieces.Add(new ParamRect(U0, bandLow, hole.U0, bandHigh));
        }
        if (hole.U1 < U1)
        {
            pieces.Add(new ParamRect(hole.U1, bandLow, U1, bandHigh));
        }
    }
}
