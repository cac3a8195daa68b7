using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Sun Galleries' moving stone and bronze, built as the player first finds them: the lift cabin with
/// its panel, the five pillars standing level in their trench (their puzzle sets them uneven as the room
/// starts) with the lanes a tap on each meets and the blocker behind, the terrace gate shut in its grooves,
/// and the tipping beam with the stone resting at the lip of the light shaft. Only shapes and colliders
/// are built here; what the scripts work on comes back as <see cref="Room6Machinery"/>.
/// </summary>
public static class Room6Machines
{
    public const string CabinName = "Lift cabin";
    public const string LiftButtonPrefix = "Lift button ";
    public const int LiftButtonCount = 3;
    public const string PillarPrefix = "Pillar ";
    public const string PillarHolePrefix = "Hole over pillar ";
    public const string PillarBlockerName = "Pillar blocker";
    public const string GateName = "Terrace gate";
    public const string BeamPivotName = "Tipping beam pivot";
    public const string BeamName = "Tipping beam";
    public const string BeamEndSlotName = "BeamEnd";
    public const string WeightOnBeamName = "Counterweight on the beam";
    public const string RockName = "Resting stone";

    public const int PillarCount = 5;
    public const float PillarX = (Room6Architecture.TrenchWest + Room6Architecture.TrenchEast) * 0.5f;
    public const float PillarHeight = 4f;
    public const float LaneWidth = 0.8f;

    /// <summary>The buttons' panel on the cabin's north wall, by the open side.</summary>
    public static readonly Vector3 LiftPanel = new(-0.85f, 1.3f, 1.2f);

    public static readonly Vector3 GatePosition = new(-18f, Room6Terrace.GateOpeningHeight * 0.5f, Room6Terrace.GateWallNorth + 0.13f);

    /// <summary>
    /// The beam lies along this bearing (degrees from north towards east) away from the shaft, its short end
    /// under the stone at the shaft's north-east lip, so the tipping beam is seen from its side.
    /// </summary>
    public const float BeamBearing = 45f;

    /// <summary>The beam turns on the top of its fulcrum stone, half a metre out from the stone.</summary>
    public static readonly Vector3 BeamPivot = FromShaft(Room6Terrace.ShaftRadius + 0.68f, 0.4f);

    /// <summary>The beam's long end rises this steeply while the stone rests; the weight brings it down.</summary>
    public const float BeamRaised = -30f;

    public const float BeamLongArm = 1.2f;
    public const float BeamShortArm = 0.35f;

    /// <summary>The stone on the coping at the lip, a hand's breadth of it over the shaft.</summary>
    public static readonly Vector3 RockPosition = FromShaft(Room6Terrace.ShaftRadius + 0.18f, 0.48f);

    /// <summary>Horizontally along the beam's bearing, from the shaft's mouth outwards.</summary>
    public static readonly Vector3 AlongBeam = new(MathF.Sin(BeamBearing * MathF.PI / 180f), 0f, MathF.Cos(BeamBearing * MathF.PI / 180f));

    /// <summary>Where pillar <paramref name="id"/> stands level, its top flush with the floor: ids from the south, the player's left.</summary>
    public static Vector3 PillarTop(int id) => new(PillarX, 0f, (id - 2) * LaneWidth);

    private static Vector3 FromShaft(float distance, float height)
    {
        var radians = BeamBearing * MathF.PI / 180f;
        return Room6Terrace.ShaftCentre + new Vector3(MathF.Sin(radians) * distance, height, MathF.Cos(radians) * distance);
    }

    public static Room6Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var (cabin, buttons) = LiftCabin(stone);
        var pillars = Pillars(stone);
        var holes = PillarHoles(stone);
        var (pivot, beam, slot, weight, rock) = TippingBeam(stone);
        return new Room6Machinery
        {
            Cabin = cabin,
            LiftButtons = buttons,
            Pillars = pillars,
            PillarHoles = holes,
            PillarBlocker = TapBoxes.Box(stone.Scene, PillarBlockerName, new Vector3(Room6Architecture.TrenchWest - 0.5f, Room6Architecture.GalleryHeight * 0.5f, 0f), new Vector3(0.2f, Room6Architecture.GalleryHeight, Room6Architecture.GalleryNorth - Room6Architecture.GallerySouth)),
            Gate = Gate(stone),
            BeamPivot = pivot,
            Beam = beam,
            BeamEnd = slot,
            WeightOnBeam = weight,
            Rock = rock,
        };
    }

    // The cabin is all one object, so the lift carries its walls, panel and chains down with the view.
    private static (SceneObject Cabin, SceneObject[] Buttons) LiftCabin(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var bronze = StonePalette.Bronze;
        var wood = StonePalette.Wood;
        var cabin = scene.CreateObject(CabinName, Vector3.Zero);
        stone.Box("Cabin floor", new Vector3(-1.3f, -0.12f, -1.3f), new Vector3(1.3f, 0f, 1.3f), StonePalette.DarkBronze, cabin);
        stone.Box("Cabin roof", new Vector3(-1.3f, 3.1f, -1.3f), new Vector3(1.3f, 3.18f, 1.3f), StonePalette.DarkBronze, cabin);
        foreach (var (x, z) in new[] { (-1.26f, -1.26f), (1.26f, -1.26f), (-1.26f, 1.26f), (1.26f, 1.26f) })
        {
            stone.Block("Cabin post", new Vector3(x, 1.55f, z), new Vector3(0.08f, 3.1f, 0.08f), bronze, cabin);
        }
        stone.Box("Cabin back wall", new Vector3(1.22f, 0f, -1.22f), new Vector3(1.28f, 3.1f, 1.22f), wood, cabin);
        stone.Box("Cabin north wall", new Vector3(-1.22f, 0f, 1.22f), new Vector3(1.22f, 3.1f, 1.28f), wood, cabin);
        stone.Box("Cabin south wall", new Vector3(-1.22f, 0f, -1.28f), new Vector3(1.22f, 3.1f, -1.22f), wood, cabin);
        stone.Box("Cabin rail", new Vector3(-1.22f, 1f, 1.18f), new Vector3(1.22f, 1.05f, 1.22f), bronze, cabin);
        stone.Box("Cabin rail", new Vector3(-1.22f, 1f, -1.22f), new Vector3(1.22f, 1.05f, -1.18f), bronze, cabin);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            stone.Block("Lift chain", new Vector3(x, 3.18f + 5f, 0f), new Vector3(0.03f, 10f, 0.03f), new Color(0.3f, 0.3f, 0.32f), cabin);
        }
        stone.Block("Panel plate", LiftPanel + new Vector3(0f, 0f, 0.005f), new Vector3(0.34f, 0.6f, 0.02f), bronze, cabin);
        var buttons = new SceneObject[LiftButtonCount];
        for (var n = 1; n <= LiftButtonCount; n++)
        {
            var button = scene.CreateObject(LiftButtonPrefix + n, cabin);
            button.Transform.LocalPosition = LiftPanel + new Vector3(0f, (n - 2) * 0.16f, -0.02f);
            button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.12f, 0.12f, 0.04f));
            // Down, the well court, up: the third is dark, for there is nothing higher to ride to.
            var color = n == LiftButtonCount ? StonePalette.Basalt : StonePalette.PaleSandstone;
            stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.09f, 0.03f, 0.09f), color, button).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            buttons[n - 1] = button;
        }
        return (cabin, buttons);
    }

    // Each pillar's object is its top centre, so where it stands level is where the room built it.
    private static SceneObject[] Pillars(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var pillars = new SceneObject[PillarCount];
        var width = LaneWidth - 0.04f;
        var depth = Room6Architecture.TrenchEast - Room6Architecture.TrenchWest - 0.06f;
        for (var id = 0; id < PillarCount; id++)
        {
            var pillar = scene.CreateObject(PillarPrefix + id, PillarTop(id));
            pillar.AddComponent<BoxCollider>(b =>
            {
                b.Center = new Vector3(0f, -PillarHeight * 0.5f, 0f);
                b.Size = new Vector3(depth, PillarHeight, width);
            });
            for (var course = 0; course < (int)PillarHeight; course++)
            {
                stone.Block("Pillar drum", new Vector3(0f, -course - 0.5f, 0f), new Vector3(depth, 0.97f, width), StonePalette.Sandstone, pillar);
            }
            stone.Block("Pillar cap", new Vector3(0f, -0.03f, 0f), new Vector3(depth + 0.02f, 0.06f, width + 0.02f), StonePalette.PaleSandstone, pillar);
            stone.Cylinder("Pillar sun", new Vector3(0f, 0.005f, 0f), new Vector3(0.3f, 0.01f, 0.3f), StonePalette.Bronze, pillar);
            // Rays towards the pillar hall count the pillars from the south: one on the first, five on the last.
            for (var ray = 0; ray <= id; ray++)
            {
                var angle = (ray - (id * 0.5f)) * 0.4f;
                var at = new Vector3(MathF.Cos(angle) * 0.24f, 0.006f, MathF.Sin(angle) * 0.24f);
                var block = stone.Block("Pillar sun ray", at, new Vector3(0.1f, 0.012f, 0.03f), StonePalette.Bronze, pillar);
                block.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
            }
            pillars[id] = pillar;
        }
        return pillars;
    }

    // Where a pillar stands sunk, the player sees only the dark of the trench over it: a tap there is a
    // press of that pillar, as a tap on a pillar standing high or level is (each pillar has its own collider).
    private static SceneObject[] PillarHoles(StoneBuilder stone)
    {
        var holes = new SceneObject[PillarCount];
        var depth = Room6Architecture.TrenchEast - Room6Architecture.TrenchWest;
        for (var id = 0; id < PillarCount; id++)
        {
            holes[id] = TapBoxes.Box(stone.Scene, PillarHolePrefix + id, PillarTop(id) + new Vector3(0f, -0.03f, 0f), new Vector3(depth, 0.04f, LaneWidth - 0.02f));
        }
        return holes;
    }

    // A stone slab in bronze bands, shut across the opening in the gate wall, in front of its grooves.
    private static SceneObject Gate(StoneBuilder stone)
    {
        var gate = stone.Scene.CreateObject(GateName, GatePosition);
        const float width = Room6Terrace.GateOpeningEast - Room6Terrace.GateOpeningWest + 0.1f;
        const float height = Room6Terrace.GateOpeningHeight;
        gate.AddComponent<BoxCollider>(b => b.Size = new Vector3(width, height, 0.22f));
        stone.Block("Gate slab", Vector3.Zero, new Vector3(width, height - 0.02f, 0.2f), StonePalette.Sandstone, gate);
        foreach (var y in new[] { -1.2f, 0f, 1.2f })
        {
            stone.Block("Gate band", new Vector3(0f, y, 0.11f), new Vector3(width, 0.1f, 0.03f), StonePalette.DarkBronze, gate);
        }
        var sun = stone.Cylinder("Gate sun", new Vector3(0f, 0.6f, 0.12f), new Vector3(0.5f, 0.03f, 0.5f), StonePalette.Bronze, gate);
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return gate;
    }

    private static (SceneObject Pivot, SceneObject Beam, SceneObject Slot, SceneObject Weight, SceneObject Rock) TippingBeam(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var fulcrum = stone.Block("Fulcrum stone", new Vector3(BeamPivot.X, BeamPivot.Y * 0.5f, BeamPivot.Z), new Vector3(0.34f, BeamPivot.Y, 0.3f), StonePalette.Rubble);
        fulcrum.Transform.EulerAngles = new Vector3(0f, BeamBearing, 0f);
        var pivot = scene.CreateObject(BeamPivotName, BeamPivot);
        pivot.Transform.EulerAngles = new Vector3(BeamRaised, BeamBearing, 0f);
        var middle = (BeamLongArm - BeamShortArm) * 0.5f;
        var beam = scene.CreateObject(BeamName, pivot);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, middle);
        beam.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.18f, 0.16f, BeamLongArm + BeamShortArm));
        stone.Block("Beam timber", Vector3.Zero, new Vector3(0.16f, 0.14f, BeamLongArm + BeamShortArm), StonePalette.Wood, beam);
        foreach (var z in new[] { -0.6f, 0.2f, 0.7f })
        {
            stone.Block("Beam band", new Vector3(0f, 0f, z), new Vector3(0.18f, 0.16f, 0.05f), StonePalette.DarkBronze, beam);
        }
        // The long end is shod with a bronze tray for a weight; the granite is shown on it once placed.
        var slot = scene.CreateObject(BeamEndSlotName, pivot);
        slot.Transform.LocalPosition = new Vector3(0f, 0.12f, BeamLongArm - 0.15f);
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.44f, 0.24f, 0.36f));
        stone.Block("Beam tray", new Vector3(0f, -0.04f, 0f), new Vector3(0.4f, 0.03f, 0.32f), StonePalette.Bronze, slot);
        var weight = scene.CreateObject(WeightOnBeamName, slot);
        weight.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        stone.Block("Granite block", Vector3.Zero, new Vector3(0.42f, 0.24f, 0.36f), StonePalette.Basalt, weight);

        var rock = scene.CreateObject(RockName, RockPosition);
        rock.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        stone.Sphere("Stone", Vector3.Zero, new Vector3(0.58f, 0.52f, 0.54f), StonePalette.Rubble, rock);
        stone.Sphere("Stone lump", new Vector3(0.12f, 0.1f, -0.06f), new Vector3(0.34f, 0.3f, 0.32f), StonePalette.Rubble, rock);
        return (pivot, beam, slot, weight, rock);
    }
}
