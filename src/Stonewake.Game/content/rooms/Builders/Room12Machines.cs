using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.FreeMove.Waterworks;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The machines on the west side and in the middle of the Waterworks: the nine-piece pipe board in its
/// niche behind a sliding stone slab, with the valve handle on the sill; the switch panel by the stair;
/// the bell-button on its post at the stair's foot; the round basin with its spout and gauge; the bronze
/// pipes between them; and the inscription wall with its three studs under the carved panels. Shapes and
/// colliders only: what the room's scripts work on comes back in <see cref="Room12Parts"/>.
/// </summary>
public static class Room12Machines
{
    public const string PipePrefix = "Pipe ";
    public const string SlabName = "Cover slab";
    public const string BoardName = "Pipe board";
    public const string ValveHandleName = "Valve handle";
    public const string SwitchPrefix = "Switch ";
    public const string BellName = "Bell-button";
    public const string BasinName = "Basin";
    public const string GaugeName = "Gauge";
    public const string GaugeSlotName = "Gauge float chamber";
    public const string BrassFloatName = "Brass float";
    public const string StudPrefix = "Stud ";

    public const float PipeSize = 0.45f;
    public const int SwitchCount = 5;

    /// <summary>The pipe board's middle, on the niche's back wall; pieces 0 to 8 in rows from the top left as the player sees them.</summary>
    public static readonly Vector3 BoardCentre = new(-7.22f, 1.6f, 3f);

    public static readonly Vector3 SlabClosed = new(-6.93f, 1.65f, 3f);
    public const float SlabTravel = 1.8f;

    public static readonly Vector3 BasinCentre = new(0f, 0f, 6f);
    public const float BasinRadius = 1.25f;
    public static readonly Vector3 GaugeChamber = new(0f, 1.3f, 7.3f);
    public static readonly Vector3 FloatInBasin = new(0.4f, 0.9f, 5.7f);

    public static readonly Vector3 SwitchRow = new(-3.2f, 1.25f, 0.98f);
    public const float SwitchSpacing = 0.3f;

    public static readonly Vector3 BellAt = new(0.9f, 0.95f, 2.5f);

    /// <summary>Stud 12, 13 and 14 under the panels of the inscription wall.</summary>
    public static readonly Vector3[] StudAt = [new(-1f, 1.5f, 13.93f), new(0f, 1.5f, 13.93f), new(1f, 1.5f, 13.93f)];

    /// <summary>
    /// The arms of each pipe piece as built (the water's route from the inlet at the left of piece 0, down,
    /// along, up, along and down to the outlet at the right of piece 8), as the player sees the board:
    /// left, right, up, down.
    /// </summary>
    private static readonly (bool Left, bool Right, bool Up, bool Down)[] Arms =
    [
        (true, false, false, true), (false, true, false, true), (true, false, false, true),
        (false, false, true, true), (false, false, true, true), (false, false, true, true),
        (false, true, true, false), (true, false, true, false), (false, true, true, false),
    ];

    private static readonly Color PipeBronze = new(0.62f, 0.44f, 0.22f);
    private static readonly Color Verdigris = new(0.34f, 0.52f, 0.44f);
    private static readonly Color Glass = new(0.72f, 0.86f, 0.9f, 0.35f);
    private static readonly Color Gold = new(0.9f, 0.7f, 0.3f);

    public static void Build(StoneBuilder stone, Room12Parts parts, Texture?[] notes)
    {
        ArgumentNullException.ThrowIfNull(stone);
        ArgumentNullException.ThrowIfNull(parts);
        PipeBoard(stone, parts);
        SwitchPanel(stone, parts);
        Bell(stone, parts);
        Basin(stone, parts);
        InscriptionWall(stone, parts, notes);
    }

    private static void PipeBoard(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var board = stone.MarkStatic(stone.Block(BoardName, BoardCentre + new Vector3(-0.08f, 0f, 0f), new Vector3(0.05f, 1.45f, 1.45f), Room12Architecture.DampStone));
        board.AddComponent<BoxCollider>();
        parts.Board = board;
        var pipes = new SceneObject[9];
        for (var id = 0; id < pipes.Length; id++)
        {
            var row = id / 3;
            var column = id % 3;
            // The player faces west: to their right is north (+z).
            var at = BoardCentre + new Vector3(0f, (1 - row) * PipeSize, (column - 1) * PipeSize);
            pipes[id] = PipePiece(stone, id, at);
        }
        parts.Pipes = pipes;
        // The fixed feed from the south side of the niche into piece 0, and the outlet from piece 8 down to the floor.
        var firstRoot = scene.Roots.Count;
        stone.Cylinder("Feed pipe", BoardCentre + new Vector3(0.02f, PipeSize, -1.5f * PipeSize - 0.06f), new Vector3(0.11f, 0.16f, 0.11f), PipeBronze).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        stone.Cylinder("Outlet pipe", BoardCentre + new Vector3(0.02f, -PipeSize, 1.5f * PipeSize + 0.06f), new Vector3(0.11f, 0.16f, 0.11f), PipeBronze).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        stone.MarkStatic(firstRoot);

        var slab = scene.CreateObject(SlabName, SlabClosed);
        slab.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.12f, 1.8f, 1.8f));
        stone.Block("Slab face", Vector3.Zero, new Vector3(0.12f, 1.8f, 1.8f), Room12Architecture.GreenStone, slab);
        // A band of carved waves across the slab, and a worn hand-hold at its north edge.
        for (var i = 0; i < 5; i++)
        {
            stone.Block("Slab carving", new Vector3(0.065f, 0.1f, -0.64f + (i * 0.32f)), new Vector3(0.01f, 0.06f, 0.22f), Room12Architecture.DampStone, slab);
        }
        stone.Block("Slab hand-hold", new Vector3(0.065f, 0f, 0.78f), new Vector3(0.01f, 0.4f, 0.08f), StonePalette.Mortar, slab);
        parts.Slab = slab;
        parts.SlabClosedPlace = scene.CreateObject("Slab closed place", SlabClosed);
        parts.SlabOpenPlace = scene.CreateObject("Slab open place", SlabClosed + new Vector3(0f, 0f, SlabTravel));

        // The valve handle on the sill, behind the slab.
        var handle = scene.CreateObject(ValveHandleName, new Vector3(-7.02f, 0.84f, 3.5f));
        handle.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.34f, 0.08f, 0.34f));
        stone.Cylinder("Handle hub", Vector3.Zero, new Vector3(0.1f, 0.05f, 0.1f), PipeBronze, handle);
        for (var spoke = 0; spoke < 4; spoke++)
        {
            var arm = stone.Block("Handle spoke", Vector3.Zero, new Vector3(0.32f, 0.03f, 0.035f), PipeBronze, handle);
            arm.Transform.LocalEulerAngles = new Vector3(0f, 45f + (spoke * 45f), 0f);
        }
        parts.ValveHandle = handle;
    }

    // One pipe piece: a dark tile with bronze arms from its middle to the edges its route uses, turning a
    // quarter about its own forward axis (towards the player) each time it is pressed.
    private static SceneObject PipePiece(StoneBuilder stone, int id, Vector3 at)
    {
        var piece = stone.Scene.CreateObject(PipePrefix + id, at);
        // Own forward faces the player (east); own right is then the player's left.
        piece.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(PipeSize * 0.96f, PipeSize * 0.96f, 0.08f));
        stone.Block("Pipe tile", new Vector3(0f, 0f, -0.02f), new Vector3(PipeSize - 0.03f, PipeSize - 0.03f, 0.04f), Room12Architecture.GreenStone, piece);
        var arms = Arms[id];
        const float half = PipeSize * 0.5f;
        if (arms.Left)
        {
            stone.Block("Pipe arm", new Vector3(half * 0.5f, 0f, 0.04f), new Vector3(half, 0.1f, 0.1f), PipeBronze, piece);
        }
        if (arms.Right)
        {
            stone.Block("Pipe arm", new Vector3(-half * 0.5f, 0f, 0.04f), new Vector3(half, 0.1f, 0.1f), PipeBronze, piece);
        }
        if (arms.Up)
        {
            stone.Block("Pipe arm", new Vector3(0f, half * 0.5f, 0.04f), new Vector3(0.1f, half, 0.1f), PipeBronze, piece);
        }
        if (arms.Down)
        {
            stone.Block("Pipe arm", new Vector3(0f, -half * 0.5f, 0.04f), new Vector3(0.1f, half, 0.1f), PipeBronze, piece);
        }
        stone.Block("Pipe joint", new Vector3(0f, 0f, 0.05f), new Vector3(0.14f, 0.14f, 0.12f), Verdigris, piece);
        return piece;
    }

    private static void SwitchPanel(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        parts.SwitchStand = stone.MarkStatic(stone.Block("Switch stand", new Vector3(SwitchRow.X, 0.75f, SwitchRow.Z - 0.17f), new Vector3(1.8f, 1.5f, 0.3f), StonePalette.PaleSandstone));
        var switches = new SceneObject[SwitchCount];
        var levers = new SceneObject[SwitchCount];
        for (var i = 0; i < SwitchCount; i++)
        {
            var id = i + 1;
            // The player faces south: switch 1 stands on their left, as the valve table draws them.
            var at = SwitchRow + new Vector3((2 - i) * SwitchSpacing, 0f, 0f);
            var plate = scene.CreateObject(SwitchPrefix + id, at);
            plate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.22f, 0.34f, 0.1f));
            stone.Block("Switch plate", Vector3.Zero, new Vector3(0.18f, 0.3f, 0.03f), PipeBronze, plate);
            stone.Block("Switch slot", new Vector3(0f, 0f, 0.016f), new Vector3(0.04f, 0.22f, 0.01f), StonePalette.Mortar, plate);
            stone.Block("Lowered lever", new Vector3(0f, -0.08f, 0.03f), new Vector3(0.035f, 0.07f, 0.035f), StonePalette.DarkBronze, plate);
            // Its numeral: as many dots as the switch's number.
            for (var dot = 0; dot < id; dot++)
            {
                stone.Block("Switch numeral", new Vector3(-0.06f + (dot * 0.03f), 0.19f, 0.01f), new Vector3(0.015f, 0.015f, 0.01f), StonePalette.Mortar, plate);
            }
            var raised = scene.CreateObject("Raised lever", plate);
            var lever = stone.Block("Lever", new Vector3(0f, 0.07f, 0.05f), new Vector3(0.04f, 0.16f, 0.04f), Gold, raised);
            lever.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
            stone.Sphere("Lever knob", new Vector3(0f, 0.15f, 0.08f), new Vector3(0.06f, 0.06f, 0.06f), Gold, raised);
            stone.Glow("Switch lamp", PrimitiveShape.Sphere, new Vector3(0f, 0.26f, 0.02f), new Vector3(0.05f, 0.05f, 0.05f), new Color(1f, 0.78f, 0.4f), raised);
            switches[i] = plate;
            levers[i] = raised;
        }
        parts.Switches = switches;
        parts.RaisedLevers = levers;
    }

    private static void Bell(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        stone.Block("Bell post", new Vector3(BellAt.X, 0.5f, BellAt.Z + 0.12f), new Vector3(0.26f, 1f, 0.22f), StonePalette.PaleSandstone);
        stone.Block("Bell post cap", new Vector3(BellAt.X, 1.03f, BellAt.Z + 0.12f), new Vector3(0.32f, 0.06f, 0.28f), StonePalette.Sandstone);
        stone.MarkStatic(firstRoot);
        var bell = scene.CreateObject(BellName, BellAt);
        bell.AddComponent<SphereCollider>(s => s.Radius = 0.1f);
        stone.Sphere("Bell dome", Vector3.Zero, new Vector3(0.14f, 0.14f, 0.08f), Gold, bell);
        parts.Bell = bell;
    }

    private static void Basin(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var c = BasinCentre;
        var d = BasinRadius * 2f;
        var firstRoot = scene.Roots.Count;
        stone.Cylinder(BasinName, c + new Vector3(0f, 0.4f, 0f), new Vector3(d, 0.8f, d), Room12Architecture.GreenStone);
        stone.Cylinder("Basin rim", c + new Vector3(0f, 0.82f, 0f), new Vector3(d + 0.12f, 0.06f, d + 0.12f), StonePalette.PaleSandstone);
        stone.Cylinder("Basin hollow", c + new Vector3(0f, 0.852f, 0f), new Vector3(d - 0.16f, 0.01f, d - 0.16f), new Color(0.1f, 0.12f, 0.1f));
        // The basin's stone is fixed; the water in it comes and goes with the puzzle.
        stone.MarkStatic(firstRoot);
        var water = stone.Cylinder("Basin water", c + new Vector3(0f, 0.86f, 0f), new Vector3(d - 0.16f, 0.01f, d - 0.16f), Room12Architecture.Water);
        var spoutAt = c + new Vector3(-BasinRadius + 0.05f, 1.08f, 0f);
        stone.MarkStatic(stone.Cylinder("Basin spout", spoutAt + new Vector3(-0.25f, 0f, 0f), new Vector3(0.1f, 0.5f, 0.1f), PipeBronze)).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var stream = stone.Glow("Water from the spout", PrimitiveShape.Cube, spoutAt + new Vector3(0.05f, -0.12f, 0f), new Vector3(0.07f, 0.24f, 0.07f), new Color(0.6f, 0.82f, 0.85f, 0.7f));
        parts.BasinWater = [water, stream];
        // The pipe from the board's outlet along the floor to the spout.
        Pipe(stone, new Vector3(-6.86f, 0.12f, 3.74f), new Vector3(-6.86f, 0.12f, 5.2f));
        Pipe(stone, new Vector3(-6.86f, 0.12f, 5.2f), new Vector3(-1.6f, 0.12f, 5.2f));
        Pipe(stone, new Vector3(-1.6f, 0.12f, 5.2f), new Vector3(-1.6f, 0.12f, 6f));
        Pipe(stone, new Vector3(-1.6f, 0.12f, 6f), new Vector3(-1.6f, 1.08f, 6f));
        // The valve pipe from the basin to the sluice channel, with its two valve wheels.
        Pipe(stone, c + new Vector3(BasinRadius, 0.25f, 0f), new Vector3(Room12Architecture.ChannelWest - 0.3f, 0.25f, c.Z));
        foreach (var x in (ReadOnlySpan<float>)[2.2f, 3.3f])
        {
            var wheel = stone.Cylinder("Valve wheel", new Vector3(x, 0.45f, c.Z), new Vector3(0.3f, 0.03f, 0.3f), StonePalette.DarkBronze);
            wheel.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        }
        var valveWater = stone.Glow("Water into the channel", PrimitiveShape.Cube, new Vector3(Room12Architecture.ChannelWest + 0.05f, -0.05f, c.Z), new Vector3(0.1f, 0.6f, 0.16f), new Color(0.6f, 0.82f, 0.85f, 0.65f));
        parts.ValveWater = [valveWater];

        // The gauge on the north rim: a bronze post, a glass tube and the chamber the float belongs in.
        var gauge = scene.CreateObject(GaugeName, GaugeChamber + new Vector3(0f, -0.25f, 0.05f));
        gauge.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.22f, 0.6f, 0.16f));
        stone.Block("Gauge post", new Vector3(0f, -0.05f, 0.06f), new Vector3(0.06f, 0.5f, 0.05f), PipeBronze, gauge);
        stone.Cylinder("Gauge tube", new Vector3(0f, 0f, 0f), new Vector3(0.08f, 0.4f, 0.08f), Glass, gauge);
        stone.Sphere("Float chamber", new Vector3(0f, 0.25f, -0.05f), new Vector3(0.26f, 0.26f, 0.26f), Glass, gauge);
        parts.Gauge = gauge;
        var placed = scene.CreateObject(GaugeSlotName, GaugeChamber);
        // A sphere of unit size scaled to the float's: the collider's radius scales with it.
        placed.Transform.LocalScale = new Vector3(0.16f, 0.16f, 0.16f);
        placed.AddComponent<SphereCollider>(s => s.Radius = 1f);
        placed.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Color = Gold;
        });
        parts.GaugeChamber = placed;

        var floatObject = scene.CreateObject(BrassFloatName, FloatInBasin);
        floatObject.AddComponent<SphereCollider>(s => s.Radius = 0.16f);
        stone.Sphere("Float ball", Vector3.Zero, new Vector3(0.22f, 0.22f, 0.22f), Gold, floatObject);
        stone.Cylinder("Float ring", new Vector3(0f, 0.13f, 0f), new Vector3(0.06f, 0.04f, 0.06f), PipeBronze, floatObject);
        parts.BrassFloat = floatObject;
    }

    private static void InscriptionWall(StoneBuilder stone, Room12Parts parts, Texture?[] notes)
    {
        var scene = stone.Scene;
        var studs = new SceneObject[StudAt.Length];
        for (var i = 0; i < StudAt.Length; i++)
        {
            var id = WaterworksInscriptions.PlanNote + i;
            var stud = scene.CreateObject(StudPrefix + id, StudAt[i]);
            stud.AddComponent<SphereCollider>(s => s.Radius = 0.1f);
            stone.Cylinder("Stud face", Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f), Gold, stud).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            studs[i] = stud;
            // The carved panel above the stud shows what its note holds.
            var panel = stone.Scene.CreateObject("Carved panel " + id, new Vector3(StudAt[i].X, 2.2f, Room12Architecture.North - 0.03f));
            panel.Transform.LocalScale = new Vector3(0.96f, 0.72f, 1f);
            var note = (uint)(id - 1) < (uint)notes.Length ? notes[id - 1] : null;
            panel.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = note;
                r.Color = new Color(0.85f, 0.85f, 0.8f);
            });
        }
        parts.Studs = studs;
    }

    private static void Pipe(StoneBuilder stone, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var pipe = stone.MarkStatic(stone.Cylinder("Bronze pipe", (from + to) * 0.5f, new Vector3(0.12f, length, 0.12f), PipeBronze));
        var along = Vector3.Normalize(to - from);
        // The cylinder stands along y; turn it onto the pipe's run.
        pipe.Transform.Rotation = Quaternion.Normalize(FromTo(Vector3.UnitY, along));
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
