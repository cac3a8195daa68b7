using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Drowned Crypt's machines, built as the player first finds them: the plinth before the wall of bars
/// with the place its vase slides from, the bars themselves, the blue gem wheel in the chamber behind them
/// (the turning drum with a touch area at either end, the holder on its rail with the gem socket, the lens
/// ring over the holder's target, the beam and its glow), and the lift: the bronze door with the lock
/// for the star key beside it, and the cabin with its panel. Only shapes and colliders are built here;
/// what the scripts work on comes back as <see cref="Room7Machinery"/>, and <see cref="Room7Puzzles"/> puts
/// the room's tables on it.
/// </summary>
public static class Room7Machines
{
    public const string PlinthStoneName = "Plinth stone";
    public const string PlinthSlotName = "Plinth";
    public const string VaseOnPlinthName = "Vase on the plinth";
    public const string VaseTargetName = "Vase slid aside";
    public const string BarsName = "Bars";
    public const string BarsTargetName = "Bars slid open";

    public const string WheelName = "Blue wheel drum";
    public const string TouchAreaPrefix = "Blue wheel touch area ";
    public const string HighlightPrefix = "Blue wheel touch glow ";
    public const string GemHolderName = "Blue gem holder";
    public const string GemSocketName = "BlueGemSocket";
    public const string GemName = "Charged blue gem";
    public const string LensHolderName = "BlueLensHolder";
    public const string LensName = "Blue lens in its ring";
    public const string BeamExitName = "Blue beam exit";
    public const string BeamName = "Blue beam";
    public const string BeamAfterLensName = "Blue beam after the lens";
    public const string StrikeGlowName = "Blue beam glow";

    public const string LiftDoorName = "StarKeyhole";
    public const string LiftDoorFaceName = "Lift door";
    public const string LockPlateName = "Star lock";
    public const string CabinName = "Lift cabin";
    public const string LiftButtonPrefix = "Lift button ";
    public const int LiftButtonCount = 3;

    public static readonly Vector3 PlinthTop = new(0f, 0.72f, 12.8f);

    /// <summary>The vase slides this far to the west along the plinth before the bars move.</summary>
    public const float VaseSlide = 0.8f;

    /// <summary>The bars slide this far east into the wall.</summary>
    public const float BarsSlide = 2.4f;

    public static readonly Vector3 WheelCentre = new(0f, 1.5f, 19.35f);
    public static readonly Vector3 HolderStart = new(-0.6f, 1.95f, 19.8f);
    public static readonly Vector3 HolderTargetPosition = new(0f, 1.95f, 19.8f);
    public const float RailHalfLength = 0.9f;
    public static readonly Vector3 LensPosition = new(0f, 2.9f, 19.8f);
    public static readonly Vector3 BeamExitPosition = new(0f, Room7Architecture.ShaftTop - 0.2f, 19.8f);

    public static readonly Vector3 LockPlateCentre = new(Room7Architecture.LiftWallInner - 0.02f, 1.3f, 4.2f);
    public static readonly Vector3 CabinFloor = new(5.5f, 0f, (Room7Architecture.CabinSouth + Room7Architecture.CabinNorth) * 0.5f);
    /// <summary>On the face of the cabin's north wall, beside the doorway.</summary>
    public static readonly Vector3 PanelCentre = new(4.65f, 1.3f, Room7Architecture.CabinNorth - 0.095f);

    public static readonly Color BlueGlow = new(0.35f, 0.62f, 1f);

    private static readonly Color Housing = new(0.42f, 0.43f, 0.47f);

    public static Room7Machinery Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        Fittings(stone);
        stone.MarkStatic(firstRoot);

        var plinth = Plinth(stone);
        var (bars, barsTarget) = Bars(stone);
        var wheel = BlueWheel(stone);
        var door = LiftDoor(stone);
        var cabin = Cabin(stone);
        return new Room7Machinery
        {
            PlinthStone = plinth.Stone,
            PlinthSlot = plinth.Slot,
            VaseOnPlinth = plinth.Vase,
            VaseTarget = plinth.Target,
            Bars = bars,
            BarsTarget = barsTarget,
            Wheel = wheel.Wheel,
            TouchAreas = wheel.Areas,
            TouchHighlights = wheel.Highlights,
            GemHolder = wheel.Holder,
            HolderLeftLimit = wheel.Left,
            HolderRightLimit = wheel.Right,
            HolderTarget = wheel.Target,
            GemSocket = wheel.Socket,
            Gem = wheel.Gem,
            LensHolder = wheel.LensHolder,
            Lens = wheel.Lens,
            BeamExit = wheel.Exit,
            Beam = wheel.Beam,
            BeamAfterLens = wheel.AfterLens,
            StrikeGlow = wheel.Glow,
            LiftDoor = door.Closed,
            LiftDoorFace = door.Face,
            LockPlate = door.Plate,
            Cabin = cabin.Cabin,
            LiftButtons = cabin.Buttons,
        };
    }

    // What never moves: the plinth's stone, the wheel's housing and bearings, the lens ring's arms, the lock plate.
    private static void Fittings(StoneBuilder stone)
    {
        var top = PlinthTop;
        stone.Box("Plinth shaft", new Vector3(-1.05f, 0.1f, top.Z - 0.2f), new Vector3(0.25f, top.Y - 0.06f, top.Z + 0.2f), Room7Architecture.PaleCryptStone);
        stone.Box("Plinth top", new Vector3(-1.12f, top.Y - 0.06f, top.Z - 0.25f), new Vector3(0.32f, top.Y, top.Z + 0.25f), Room7Architecture.PaleCryptStone);
        stone.Box("Plinth groove", new Vector3(-0.92f, top.Y, top.Z - 0.04f), new Vector3(0.12f, top.Y + 0.006f, top.Z + 0.04f), StonePalette.Mortar);
        stone.Box("Plinth foot", new Vector3(-1.12f, 0f, top.Z - 0.25f), new Vector3(0.32f, 0.1f, top.Z + 0.25f), Room7Architecture.CryptStone);

        // The wheel's housing: a low step, then a narrower one on which the holder's rail runs.
        stone.Box("Wheel housing", new Vector3(-1.3f, 0f, 19.55f), new Vector3(1.3f, 1.1f, Room7Architecture.ChamberNorth), Housing);
        stone.Box("Wheel housing, upper step", new Vector3(-1.1f, 1.1f, 19.65f), new Vector3(1.1f, 1.85f, Room7Architecture.ChamberNorth), Housing);
        stone.Box("Holder rail", new Vector3(-RailHalfLength - 0.08f, 1.85f, 19.77f), new Vector3(RailHalfLength + 0.08f, 1.89f, 19.83f), StonePalette.DarkBronze);
        foreach (var x in (ReadOnlySpan<float>)[-RailHalfLength - 0.08f, RailHalfLength + 0.08f])
        {
            stone.Block("Rail stop", new Vector3(x, 1.93f, 19.8f), new Vector3(0.04f, 0.1f, 0.1f), StonePalette.DarkBronze);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            stone.Box("Wheel bearing", new Vector3((side * 0.5f) - 0.07f, 0f, 19.25f), new Vector3((side * 0.5f) + 0.07f, 1.4f, 19.55f), Housing);
            stone.Cylinder("Wheel bearing cap", new Vector3(side * 0.5f, 1.5f, WheelCentre.Z), new Vector3(0.17f, 0.14f, 0.17f), StonePalette.DarkBronze).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            // The lens ring's arms come forward from the back wall, clear of the holder's run.
            stone.Block("Lens arm post", new Vector3(side * 0.32f, 2.4f, 20.25f), new Vector3(0.06f, 1.1f, 0.06f), StonePalette.DarkBronze);
            stone.Block("Lens arm", new Vector3(side * 0.24f, LensPosition.Y, 20.03f), new Vector3(0.04f, 0.04f, 0.46f), StonePalette.DarkBronze);
        }
        stone.Box("Lens arm crossbar", new Vector3(-0.32f, LensPosition.Y - 0.02f, 20.23f), new Vector3(0.32f, LensPosition.Y + 0.02f, 20.27f), StonePalette.DarkBronze);
        // The lens sits in a square bronze frame, open above and below for the light.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            stone.Block("Lens frame", LensPosition + new Vector3(side * 0.18f, 0f, 0f), new Vector3(0.05f, 0.06f, 0.41f), StonePalette.Bronze);
            stone.Block("Lens frame", LensPosition + new Vector3(0f, 0f, side * 0.18f), new Vector3(0.31f, 0.06f, 0.05f), StonePalette.Bronze);
        }

        // The lock: a round bronze boss set in the wall, its rim bright where hands have worn it.
        stone.Cylinder(LockPlateName + " boss", LockPlateCentre, new Vector3(0.26f, 0.04f, 0.26f), StonePalette.DarkBronze).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        stone.Cylinder(LockPlateName + " rim", LockPlateCentre + new Vector3(0.005f, 0f, 0f), new Vector3(0.3f, 0.03f, 0.3f), StonePalette.Bronze).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
    }

    private static (SceneObject Stone, SceneObject Slot, SceneObject Vase, SceneObject Target) Plinth(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var top = PlinthTop;
        var remark = TapBoxes.Box(scene, PlinthStoneName, new Vector3(-0.4f, top.Y * 0.5f, top.Z), new Vector3(1.44f, top.Y, 0.5f));
        var slot = TapBoxes.Box(scene, PlinthSlotName, top + new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        var vase = Room7Furnishings.VaseShape(stone, scene.CreateObject(VaseOnPlinthName, top + new Vector3(0f, 0.28f, 0f)), withCollider: false);
        var target = scene.CreateObject(VaseTargetName, top + new Vector3(-VaseSlide, 0.28f, 0f));
        return (remark, slot, vase, target);
    }

    // Bronze bars across the chamber's doorway, with their own collider; they slide east into the wall.
    private static (SceneObject Bars, SceneObject Target) Bars(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var b = Room7Architecture.BarsHalfWidth;
        var h = Room7Architecture.BarsHeight;
        var centre = new Vector3(0f, h * 0.5f, Room7Architecture.BarsZ);
        var bars = scene.CreateObject(BarsName, centre);
        bars.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f * b, h, 0.12f));
        for (var i = 0; i < 11; i++)
        {
            stone.Cylinder("Bar", new Vector3(-b + 0.1f + (i * 0.22f), 0f, 0f), new Vector3(0.05f, h - 0.02f, 0.05f), StonePalette.Bronze, bars);
        }
        foreach (var y in (ReadOnlySpan<float>)[-1.05f, 0f, 0.9f])
        {
            stone.Block("Crossbar", new Vector3(0f, y, 0f), new Vector3((2f * b) - 0.04f, 0.06f, 0.04f), StonePalette.DarkBronze, bars);
        }
        var target = scene.CreateObject(BarsTargetName, centre + new Vector3(BarsSlide, 0f, 0f));
        return (bars, target);
    }

    private static (SceneObject Wheel, SceneObject[] Areas, Renderer?[] Highlights, SceneObject Holder, SceneObject Left, SceneObject Right, SceneObject Target,
        SceneObject Socket, SceneObject Gem, SceneObject LensHolder, SceneObject Lens, SceneObject Exit, LineRenderer Beam, LineRenderer AfterLens, SceneObject Glow) BlueWheel(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The drum lies across the housing and turns about the world's right axis; its ribs show it turning.
        var wheel = scene.CreateObject(WheelName, WheelCentre);
        wheel.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.84f, 0.4f, 0.4f));
        stone.Cylinder("Drum", Vector3.Zero, new Vector3(0.38f, 0.8f, 0.38f), StonePalette.Bronze, wheel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        for (var rib = 0; rib < 8; rib++)
        {
            var angle = rib * 45f * MathUtil.Deg2Rad;
            stone.Block("Drum rib", new Vector3(0f, MathF.Sin(angle) * 0.19f, -MathF.Cos(angle) * 0.19f), new Vector3(0.76f, 0.03f, 0.03f), StonePalette.DarkBronze, wheel);
        }
        foreach (var x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            stone.Cylinder("Drum hoop", new Vector3(x, 0f, 0f), new Vector3(0.41f, 0.05f, 0.41f), StonePalette.DarkBronze, wheel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        // A bronze palm at either end: the west one turns the wheel back, the east one on.
        var areas = new SceneObject[2];
        var highlights = new Renderer?[2];
        for (var id = 0; id < 2; id++)
        {
            var at = new Vector3(id == 0 ? -0.68f : 0.68f, WheelCentre.Y, 19.2f);
            var area = scene.CreateObject(TouchAreaPrefix + id, at);
            area.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.26f, 0.26f, 0.08f));
            stone.Cylinder("Palm plate", Vector3.Zero, new Vector3(0.22f, 0.03f, 0.22f), StonePalette.Bronze, area).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            var arrow = stone.Block("Palm arrow", new Vector3(0f, 0f, -0.018f), new Vector3(0.1f, 0.03f, 0.01f), StonePalette.DarkBronze, area);
            arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, id == 0 ? 30f : -30f);
            areas[id] = area;
            var glow = stone.Glow(HighlightPrefix + id, PrimitiveShape.Cylinder, at + new Vector3(0f, 0f, 0.015f), new Vector3(0.32f, 0.02f, 0.32f), BlueGlow);
            glow.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            highlights[id] = glow.GetComponent<MeshRenderer>();
        }

        var holder = scene.CreateObject(GemHolderName, HolderStart);
        stone.Block("Holder carriage", new Vector3(0f, -0.04f, 0f), new Vector3(0.24f, 0.06f, 0.16f), StonePalette.Bronze, holder);
        stone.Cylinder("Holder cup", new Vector3(0f, 0.01f, 0f), new Vector3(0.14f, 0.05f, 0.14f), StonePalette.DarkBronze, holder);
        var socket = scene.CreateObject(GemSocketName, holder);
        socket.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        socket.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.26f, 0.2f, 0.22f));
        var gem = scene.CreateObject(GemName, holder);
        gem.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        stone.Glow("Gem", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.1f, 0.12f, 0.1f), BlueGlow, gem);
        var left = scene.CreateObject("Holder's west stop", new Vector3(-RailHalfLength, HolderStart.Y, HolderStart.Z));
        var right = scene.CreateObject("Holder's east stop", new Vector3(RailHalfLength, HolderStart.Y, HolderStart.Z));
        var target = scene.CreateObject("Holder under the lens", HolderTargetPosition);

        var lensHolder = TapBoxes.Box(scene, LensHolderName, LensPosition, new Vector3(0.4f, 0.24f, 0.4f));
        var lens = scene.CreateObject(LensName, LensPosition);
        stone.Cylinder("Lens glass", Vector3.Zero, new Vector3(0.3f, 0.045f, 0.3f), new Color(0.5f, 0.75f, 1f, 0.8f), lens);
        var exit = scene.CreateObject(BeamExitName, BeamExitPosition);
        var beam = Beam(scene, BeamName);
        var afterLens = Beam(scene, BeamAfterLensName);

        // On target the beam lights the chamber with its cold glow where it enters the shaft.
        var glowAt = Room7Architecture.ShaftMouth + new Vector3(0f, -0.1f, 0f);
        var strike = scene.CreateObject(StrikeGlowName, glowAt);
        stone.Glow("Glow in the shaft", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.04f, 0.7f), BlueGlow.WithAlpha(0.45f), strike);
        stone.Glow("Glow on the lens", PrimitiveShape.Sphere, LensPosition - glowAt, new Vector3(0.42f, 0.1f, 0.42f), BlueGlow.WithAlpha(0.35f), strike);
        strike.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = BlueGlow;
            l.Range = 7f;
            l.Intensity = 1.2f;
        });
        return (wheel, areas, highlights, holder, left, right, target, socket, gem, lensHolder, lens, exit, beam, afterLens, strike);
    }

    private static LineRenderer Beam(Scene scene, string name) =>
        scene.CreateObject(name).AddComponent<LineRenderer>(l => l.Width = 0.04f);

    // The leaf slides into a pocket in the wall south of the doorway; the lock for the star key is beside it.
    private static (SceneObject Closed, SceneObject Face, SceneObject Plate) LiftDoor(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float south = Room7Architecture.DoorSouth;
        const float north = Room7Architecture.DoorNorth;
        const float height = Room7Architecture.DoorHeight;
        var leafSize = new Vector3(0.08f, height - 0.02f, north - south - 0.02f);
        var leafCentre = new Vector3(Room7Architecture.LiftWallInner + 0.06f, height * 0.5f, (south + north) * 0.5f);
        // The slot is the closed leaf itself, so that filling it hides the leaf; the star key is dropped on the lock.
        var closed = scene.CreateObject(LiftDoorName, leafCentre);
        closed.Transform.LocalScale = leafSize;
        closed.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cube;
            r.Texture = Room7Pictures.BronzeLeaf();
            r.Color = Color.White;
        });
        var lockOffset = LockPlateCentre + new Vector3(-0.03f, 0f, 0f) - leafCentre;
        closed.AddComponent<BoxCollider>(b =>
        {
            b.Center = lockOffset / leafSize;
            b.Size = new Vector3(0.1f, 0.36f, 0.3f) / leafSize;
        });
        // Over the leaf's upper half only: the cabin's floor is seen through the open doorway below it.
        var face = TapBoxes.Box(scene, LiftDoorFaceName, new Vector3(leafCentre.X - 0.04f, 1.85f, leafCentre.Z), new Vector3(0.04f, 1.1f, leafSize.Z));
        var plate = scene.CreateObject(LockPlateName, LockPlateCentre);
        Star(stone, "Star keyhole", new Vector3(-0.022f, 0f, 0f), 0.13f, Color.Black, plate);
        return (closed, face, plate);
    }

    // Five flat rays in the wall's plane (y–z), facing west.
    private static void Star(StoneBuilder stone, string name, Vector3 centre, float size, Color color, SceneObject parent)
    {
        for (var ray = 0; ray < 5; ray++)
        {
            var angle = ray * 72f;
            var rad = angle * MathUtil.Deg2Rad;
            var arm = stone.Block(name, centre + new Vector3(0f, MathF.Cos(rad) * size * 0.45f, MathF.Sin(rad) * size * 0.45f), new Vector3(0.012f, size * 0.6f, size * 0.22f), color, parent);
            arm.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
        }
    }

    // The cabin: a bronze cage open to the west, its panel on the north wall beside the doorway.
    private static (SceneObject Cabin, SceneObject[] Buttons) Cabin(StoneBuilder stone)
    {
        var scene = stone.Scene;
        const float west = Room7Architecture.LiftWallOuter;
        const float east = Room7Architecture.CabinEast;
        const float south = Room7Architecture.CabinSouth;
        const float north = Room7Architecture.CabinNorth;
        var floor = CabinFloor;
        var cabin = scene.CreateObject(CabinName, floor);
        Vector3 Local(Vector3 world) => world - floor;
        var bronze = StonePalette.DarkBronze;
        stone.Box("Cabin floor", Local(new Vector3(west + 0.02f, -0.1f, south + 0.02f)), Local(new Vector3(east - 0.02f, 0f, north - 0.02f)), bronze, cabin);
        stone.Box("Cabin roof", Local(new Vector3(west + 0.02f, 2.9f, south + 0.02f)), Local(new Vector3(east - 0.02f, 2.98f, north - 0.02f)), bronze, cabin);
        stone.Box("Cabin east wall", Local(new Vector3(east - 0.08f, 0f, south + 0.02f)), Local(new Vector3(east - 0.02f, 2.9f, north - 0.02f)), StonePalette.Wood, cabin);
        stone.Box("Cabin north wall", Local(new Vector3(west + 0.02f, 0f, north - 0.08f)), Local(new Vector3(east - 0.02f, 2.9f, north - 0.02f)), StonePalette.Wood, cabin);
        stone.Box("Cabin south wall", Local(new Vector3(west + 0.02f, 0f, south + 0.02f)), Local(new Vector3(east - 0.02f, 2.9f, south + 0.08f)), StonePalette.Wood, cabin);
        foreach (var z in (ReadOnlySpan<float>)[south + 0.06f, north - 0.06f])
        {
            stone.Block("Cabin post", Local(new Vector3(west + 0.06f, 1.45f, z)), new Vector3(0.08f, 2.9f, 0.08f), StonePalette.Bronze, cabin);
        }
        // The chains the cabin hangs by, running up into the dark of its shaft.
        foreach (var z in (ReadOnlySpan<float>)[south + 0.8f, north - 0.8f])
        {
            stone.Block("Lift chain", Local(new Vector3(east - 0.6f, 6f, z)), new Vector3(0.03f, 6.04f, 0.03f), new Color(0.3f, 0.3f, 0.32f), cabin);
        }

        var panel = PanelCentre;
        stone.Block("Lift panel plate", Local(panel), new Vector3(0.46f, 0.72f, 0.03f), StonePalette.Bronze, cabin);
        // Behind the panel: a tap from outside the cabin meets this, never a button through the walls.
        TapBoxes.Box(scene, "Behind the lift panel", panel + new Vector3(0f, 0f, 0.07f), new Vector3(0.8f, 1f, 0.04f), cabin);
        var buttons = new SceneObject[LiftButtonCount];
        for (var n = 1; n <= LiftButtonCount; n++)
        {
            // Button 3 (up) on top, button 1 (down) at the bottom.
            var button = scene.CreateObject(LiftButtonPrefix + n, cabin);
            button.Transform.Position = panel + new Vector3(0f, -0.36f + (n * 0.18f), -0.03f);
            button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.12f, 0.12f, 0.05f));
            stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.09f, 0.03f, 0.09f), StonePalette.PaleSandstone, button).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            buttons[n - 1] = button;
        }
        scene.CreateObject("Cabin lamp", Local(new Vector3(5.5f, 2.6f, floor.Z)), cabin).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(0.75f, 0.8f, 0.92f);
            l.Range = 3.5f;
            l.Intensity = 0.55f;
        });
        return (cabin, buttons);
    }
}
