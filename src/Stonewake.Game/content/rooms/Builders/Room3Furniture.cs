using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room3Furnishings"/> built that the Hall of Drums' tables and puzzles work on: the offering
/// table's flask, the great lamp and the light it gives, the painted frieze, and the drums with their gate.
/// </summary>
public sealed record Room3Furniture
{
    public required SceneObject OilFlask { get; init; }

    /// <summary>The lamp's bowl: the slot the lamp oil is poured into, and the lamp's remark.</summary>
    public required SceneObject LampBowl { get; init; }

    /// <summary>The flame and every lamp of the lit hall, hidden while the lamp is dry.</summary>
    public required SceneObject Lamplight { get; init; }

    /// <summary>The frieze's remark box, over the painted wall.</summary>
    public required SceneObject Frieze { get; init; }

    /// <summary>Low (0), middle (1) and high (2); each rocks about its own x axis.</summary>
    public required SceneObject[] Drums { get; init; }

    /// <summary>The posts the drums hang in, which speak of them.</summary>
    public required SceneObject[] DrumFrames { get; init; }

    /// <summary>One string a drum, from the ring on its top to the vault.</summary>
    public required SceneObject[] Strings { get; init; }

    /// <summary>String j runs from entry 2j (on its drum) to entry 2j + 1 (in the vault).</summary>
    public required SceneObject[] StringEnds { get; init; }

    /// <summary>The seven suns over the gate, one a beat, hidden until their beat is struck.</summary>
    public required MeshRenderer[] Indicators { get; init; }

    /// <summary>The bronze gate in the north doorway; it rises into its lintel.</summary>
    public required SceneObject Gate { get; init; }
}
