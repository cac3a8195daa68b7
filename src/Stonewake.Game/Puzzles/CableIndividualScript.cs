using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// One copper piece of the cable vault's circuit. It only holds what the circuit needs to know of it: how
/// far it stands from the turn that connects (in quarter turns), its shape, whether the circuit runs
/// through it, and which of its renderers carries the current once the circuit is closed.
/// </summary>
public sealed class CableIndividualScript : Component
{
    /// <summary>Quarter turns on from the connecting turn: 0 connects.</summary>
    public int myRotationIndex;

    /// <summary>A straight piece looks the same after half a turn, so it has two steps; a bent one has four.</summary>
    public bool straight;

    /// <summary>The circuit runs through it; a piece off the circuit may stand any way.</summary>
    public bool partOfSolution;

    /// <summary>A number the room gives the piece; the circuit goes by its place in the list.</summary>
    public int myID;

    /// <summary>The copper that glows when the circuit is closed (a bent piece may have a bar each way); the piece's own renderer when none is set.</summary>
    public MeshRenderer?[] wires = [];

    /// <summary>The last step before the piece is back at 0: 1 for a straight piece, 3 for a bent one.</summary>
    public int LastStep => straight ? 1 : 3;

    /// <summary>The renderers that show the current: <see cref="wires"/>, or the piece's own. A new list each time it is asked.</summary>
    public MeshRenderer?[] Copper() => wires.Length > 0 ? (MeshRenderer?[])wires.Clone() : [GetComponent<MeshRenderer>()];
}
