namespace Stonewake.Engine.Physics.Dynamics;

/// <summary>Two shapes that overlap, the one with the lower id first, so a pair has one key whichever side found it.</summary>
internal readonly record struct ShapePair
{
    public ShapePair(ColliderShape one, ColliderShape other)
    {
        (First, Second) = one.ShapeId < other.ShapeId ? (one, other) : (other, one);
    }

    public ColliderShape First { get; }

    public ColliderShape Second { get; }

    public (ulong, ulong) Key => (First.ShapeId, Second.ShapeId);
}
