/*
 * Builds the court's fixed and moving pieces from primitive shapes at fixed world positions and
 * returns them in one Room4CourtParts. Build makes the pulley, rope, lever and cog itself and
 * calls a helper for each larger group, whose tuple it copies into the result. Pieces meant to
 * move are objects whose origin lies at the hinge or hub, with the visible blocks and colliders
 * attached at local offsets, so turning that one object carries the rest. The position fields are
 * shared between helpers and partly with the controllers, so a changed position shifts the shapes,
 * colliders and sounds that are placed from it. Box is given two opposite corners, while Block is
 * given a centre and a size.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Sun Court besides the ball machine: the hatch in the south wall on its swinging arm
/// with the pulley, the rope's ring and the lever socket, the iron cog in the crawlway, the guardian on
/// its plinth with a hammer in one hand and the other open, the pillar gates of the shrine and the gem
/// inside, the slit and the grating the beams come from, the temple gates and their dark sun disc, the
/// bench with letter 4, and the lift cabin. Only shapes and colliders are built here.
/// </summary>
public static class Room4CourtMachines
{
    /// <summary>
    /// Numbered pieces add their index to a prefix: the gate leaves count from 0, the lift buttons
    /// from 1.
    /// </summary>
    public const string HatchName = "Hatch";
    public const string HatchRopePointName = "Rope on the hatch";
    public const string PulleyName = "Pulley";
    public const string RoofRingName = "Rope ring";
    public const string RopeName = "Hatch rope";
    public const string SocketName = "LeverSocket";
    public const string LeverName = "Hatch lever";
    public const string IronCogName = "Iron cog";
    public const string GuardianBodyName = "Guardian's body";
    public const string GuardianHandName = "GuardianHand";
    public const string RingOnFingerName = "Ring on the finger";
    public const string RedTargetName = "Sun over the pillar gates";
    public const string RedBeamName = "Red beam";
    public const string PillarGatePrefix = "Pillar gate ";
    public const string SlitName = "Slit";
    public const string BlueTargetName = "Temple sun disc";
    public const string BlueBeamName = "Blue beam";
    public const string GratingName = "Floor grating";
    public const string TempleGatePrefix = "Temple gate ";
    public const string BlueGemName = "Dull blue gem";
    public const string LetterName = "Letter 4";
    public const string SkyName = "Sky over the court";
    public const string CabinName = "Lift cabin R4";
    public const string LiftPanelName = "Lift panel R4";
    public const string LiftButtonPrefix = "Lift button R4 ";

    /// <summary>The arm's pin in the wall, low beside the hole, so the cover swings down and aside.</summary>
    public static readonly Vector3 HatchPivot = new(-3.9f, 3f, 0.12f);
    /// <summary>
    /// Straight above the middle of the closed hatch, which lies at x -6 and y 3.6, so the rope can
    /// run up from the cover to the wheel.
    /// </summary>
    public static readonly Vector3 PulleyPosition = new(-6f, 4.6f, 0.35f);
    public static readonly Vector3 SocketPosition = new(-5f, 1.2f, 0.08f);
    /// <summary>
    /// Shares the hatch's x of -6 but lies at negative z, behind the wall, and at y 3.12 is within
    /// the height of the closed cover, so it is seen through the bars.
    /// </summary>
    public static readonly Vector3 IronCogPosition = new(-6f, 3.12f, -2.2f);
    public static readonly Vector3 GuardianFoot = new(0f, 0f, 26f);
    /// <summary>
    /// World points for the two hands, 1.65 apart in x. GuardianStatue uses the difference between
    /// them to put the hammer's collider over the open palm.
    /// </summary>
    public static readonly Vector3 OpenHand = new(0.8f, 2f, 25.3f);
    public static readonly Vector3 HammerHead = new(-0.85f, 2.45f, 25.25f);
    /// <summary>
    /// Start and target share z 22, the line on which the two pillar gate leaves meet, so the beam
    /// runs down over the middle of the gates.
    /// </summary>
    public static readonly Vector3 RedStartPosition = new(19.9f, 9f, 22f);
    public static readonly Vector3 RedTargetPosition = new(14f, 4.1f, 22f);
    /// <summary>
    /// Start and target share x 0, so this beam climbs in the plane midway between the temple gate
    /// leaves.
    /// </summary>
    public static readonly Vector3 BlueStartPosition = new(0f, 0.1f, 36f);
    public static readonly Vector3 BlueTargetPosition = new(0f, 8f, 39.3f);
    public static readonly Vector3 BlueGemPosition = new(18.5f, 1.15f, 22f);
    /// <summary>
    /// The bench top is at 0.45, and the letter's collider reaches 0.02 below this point, so it
    /// clears the stone by 0.01.
    /// </summary>
    public static readonly Vector3 LetterPosition = new(7.4f, 0.48f, 9.5f);
    public static readonly Vector3 CabinOrigin = new(16.3f, 0f, 36.7f);
    /// <summary>
    /// A world point, although the panel and buttons are children of the cabin. It must stay inside
    /// the cabin's footprint around CabinOrigin, so moving one means moving the other.
    /// </summary>
    public static readonly Vector3 LiftPanelPosition = new(15.35f, 1.3f, 35.55f);

    private static readonly Color Rope = new(0.6f, 0.5f, 0.32f);
    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Guardian = new(0.7f, 0.62f, 0.5f);

    /// <summary>
    /// Needs a StoneBuilder whose Scene is the one to be filled. The objects are added to that
    /// scene at once, so a second call would add a second set under the same names.
    /// </summary>
    public static Room4CourtParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        var hatch = Hatch(stone);
        var pulley = scene.CreateObject(PulleyName, PulleyPosition);
        pulley.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 0.5f, 0.45f));
        stone.Cylinder("Pulley wheel", Vector3.Zero, new Vector3(0.1f, 0.4f, 0.4f), StonePalette.Bronze, pulley).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        stone.Box("Pulley bracket", new Vector3(-6.4f, 4.85f, 0f), new Vector3(-5.6f, 4.95f, 0.45f), StonePalette.DarkBronze);
        // Has the same x as the hatch pivot and hangs 2.4 above it.
        var ring = scene.CreateObject(RoofRingName, new Vector3(-3.9f, 5.4f, 0.3f));
        stone.Cylinder("Ring iron", Vector3.Zero, new Vector3(0.16f, 0.03f, 0.16f), Iron, ring).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        stone.Box("Ring hook", new Vector3(-3.95f, 5.45f, 0f), new Vector3(-3.85f, 5.55f, 0.3f), Iron);
        // Only the look of the rope is set here, not its end points. The pulley, the ring and the
        // point on the hatch are separate objects so that its ends can be taken from them.
        var rope = scene.CreateObject(RopeName).AddComponent<LineRenderer>(l =>
        {
            l.Color = Rope;
            l.Width = 0.04f;
            l.Texture = RopeTexture();
            l.TextureLength = 0.25f;
        });
        var socket = scene.CreateObject(SocketName, SocketPosition);
        socket.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.35f, 0.35f, 0.2f));
        stone.Cylinder("Socket ring", Vector3.Zero, new Vector3(0.26f, 0.06f, 0.26f), StonePalette.DarkBronze, socket).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // Set 0.1 in front of the socket, so the lever's collider ends at z 0.28 and the socket's
        // at 0.18. With both in place, a ray from the court meets the lever first.
        var lever = scene.CreateObject(LeverName, SocketPosition + new Vector3(0f, 0f, 0.1f));
        lever.AddComponent<BoxCollider>(b =>
        {
            // The origin is the hub, about which the lever turns, so the collider is raised to
            // cover the arm. It spans y -0.125 to 0.725, and the grip ends at about 0.675.
            b.Center = new Vector3(0f, 0.3f, 0f);
            b.Size = new Vector3(0.25f, 0.85f, 0.2f);
        });
        stone.Block("Lever arm", new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.6f, 0.05f), StonePalette.Bronze, lever);
        stone.Sphere("Lever grip", new Vector3(0f, 0.62f, 0.03f), new Vector3(0.11f, 0.11f, 0.11f), StonePalette.DarkBronze, lever);
        stone.Cylinder("Lever hub", Vector3.Zero, new Vector3(0.14f, 0.05f, 0.14f), StonePalette.DarkBronze, lever).Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        var cog = scene.CreateObject(IronCogName, IronCogPosition);
        // Slightly generous: the teeth sit at 0.18 from the centre and reach about 0.21 along the
        // axes.
        cog.AddComponent<SphereCollider>(s => s.Radius = 0.22f);
        stone.Cylinder("Cog disc", Vector3.Zero, new Vector3(0.32f, 0.05f, 0.32f), Iron, cog);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth at 45 degree steps in the cog's flat plane. For i = 2 the angle is a
            // quarter turn, which puts the tooth at x 0, z 0.18.
            var angle = MathF.Tau * i / 8f;
            stone.Block("Cog tooth", new Vector3(MathF.Cos(angle) * 0.18f, 0f, MathF.Sin(angle) * 0.18f), new Vector3(0.06f, 0.05f, 0.06f), Iron, cog);
        }

        var (body, hand, ringOnFinger) = GuardianStatue(stone);
        var red = RedBeam(stone);
        var blue = BlueBeam(stone);
        var (gem, letter, sky) = CourtThings(stone);
        var (cabin, panel, buttons) = LiftCabin(stone);
        return new Room4CourtParts
        {
            Hatch = hatch.Pivot,
            HatchRopePoint = hatch.RopePoint,
            Pulley = pulley,
            RoofRing = ring,
            Rope = rope,
            Socket = socket,
            Lever = lever,
            IronCog = cog,
            GuardianBody = body,
            GuardianHand = hand,
            RingOnFinger = ringOnFinger,
            RedStart = red.Start,
            RedTarget = red.Target,
            RedBeam = red.Beam,
            RedGlow = red.Glow,
            RedPyramid = red.Pyramid,
            PillarGates = red.Gates,
            PillarGateFaces = red.Faces,
            Slit = red.Slit,
            BlueStart = blue.Start,
            BlueTarget = blue.Target,
            BlueBeam = blue.Beam,
            BlueGlow = blue.Glow,
            TempleGates = blue.Gates,
            TempleGateFronts = blue.Fronts,
            TempleGateBacks = blue.Backs,
            BlueGem = gem,
            Letter = letter,
            Sky = sky,
            Cabin = cabin,
            LiftPanel = panel,
            LiftButtons = buttons,
        };
    }

    // A barred iron cover on a bronze arm pinned to the wall east of the hole; the rope swings it down and aside.
    private static (SceneObject Pivot, SceneObject RopePoint) Hatch(StoneBuilder stone)
    {
        var pivot = stone.Scene.CreateObject(HatchName, HatchPivot);
        // Offset from the pin to the middle of the cover. With the pivot at (-3.9, 3) the closed
        // cover is centred on (-6, 3.6), and its frame reaches from y 2.95 to 4.25. It applies to
        // every piece of the cover, so the whole grid shifts together.
        var cover = new Vector3(-2.1f, 0.6f, 0f);
        // Each entry is an edge's offset from the cover's middle, then its width and height: two
        // level edges, then two upright ones. The ends overlap at the corners, giving a square 1.3
        // across.
        foreach (var (x, y, w, h) in new[] { (0f, 0.6f, 1.3f, 0.1f), (0f, -0.6f, 1.3f, 0.1f), (0.6f, 0f, 0.1f, 1.3f), (-0.6f, 0f, 0.1f, 1.3f) })
        {
            stone.Block("Hatch frame", cover + new Vector3(x, y, 0f), new Vector3(w, h, 0.12f), Iron, pivot);
        }
        // The bars leave the middle of the hole clear enough to see the court through, and the crawlway from it.
        foreach (var x in new[] { -0.45f, -0.15f, 0.15f, 0.45f })
        {
            stone.Block("Hatch bar", cover + new Vector3(x, 0f, 0f), new Vector3(0.05f, 1.2f, 0.08f), Iron, pivot);
        }
        // The rows are uneven on purpose of the view: between -0.15 and 0.35 they leave an opening
        // about 0.45 high, and the upright bars at -0.15 and 0.15 leave it 0.25 wide.
        foreach (var y in new[] { -0.4f, -0.15f, 0.35f })
        {
            stone.Block("Hatch bar", cover + new Vector3(0f, y, 0f), new Vector3(1.2f, 0.05f, 0.08f), Iron, pivot);
        }
        var arm = stone.Block("Hatch arm", new Vector3(-1.05f, 0.3f, 0.09f), new Vector3(2.2f, 0.12f, 0.05f), StonePalette.DarkBronze, pivot);
        // The arm runs from the pin to the cover's middle, which is 2.1 across and 0.6 up. That
        // slope is about 16 degrees and the length about 2.18, so the arm's centre is half the
        // offset. If the cover offset changes, the centre, length and angle here must follow.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -16f);
        stone.Cylinder("Hatch pin", new Vector3(0f, 0f, 0.05f), new Vector3(0.2f, 0.1f, 0.2f), StonePalette.DarkBronze, pivot).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var point = stone.Scene.CreateObject(HatchRopePointName, pivot);
        // A child of the pivot, so the rope's lower end follows the swinging cover. It lies near
        // the top of the frame and 0.1 in front, which when closed puts it at x -6, right under
        // the pulley.
        point.Transform.LocalPosition = cover + new Vector3(0f, 0.55f, 0.1f);
        return (pivot, point);
    }

    private static (SceneObject Body, SceneObject Hand, SceneObject Ring) GuardianStatue(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The plinth and body are offsets from this point, but both hands use their own world
        // points, so moving the statue means moving OpenHand and HammerHead too.
        var foot = GuardianFoot;
        stone.Box("Guardian plinth", foot + new Vector3(-1.2f, 0f, -1.2f), foot + new Vector3(1.2f, 0.8f, 1.2f), StonePalette.PaleSandstone);
        // The plinth top is at 0.8 and each leg is 1.4 high about 1.5, so the legs stand exactly
        // on it.
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            stone.Block("Guardian leg", foot + new Vector3(x, 1.5f, 0f), new Vector3(0.4f, 1.4f, 0.5f), Guardian);
        }
        stone.Block("Guardian kilt", foot + new Vector3(0f, 2f, -0.05f), new Vector3(1f, 0.5f, 0.6f), new Color(0.62f, 0.5f, 0.32f));
        stone.Block("Guardian chest", foot + new Vector3(0f, 2.9f, 0f), new Vector3(1.1f, 1.3f, 0.6f), Guardian);
        stone.Sphere("Guardian head", foot + new Vector3(0f, 3.9f, 0f), new Vector3(0.55f, 0.65f, 0.55f), Guardian);
        stone.Block("Guardian headdress", foot + new Vector3(0f, 4.05f, 0.1f), new Vector3(0.75f, 0.5f, 0.5f), new Color(0.3f, 0.35f, 0.55f));
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            stone.Block("Guardian upper arm", foot + new Vector3(x, 3f, 0f), new Vector3(0.32f, 0.8f, 0.35f), Guardian);
            var fore = stone.Block("Guardian forearm", foot + new Vector3(x * 1.05f, 2.35f, -0.35f), new Vector3(0.28f, 0.28f, 0.75f), Guardian);
            fore.Transform.EulerAngles = new Vector3(-15f, 0f, 0f);
        }
        // Covers the torso and head as one target. Its front ends at z 25.75, behind both hands at
        // about 25.3, so it does not cover the hand's own collider.
        var body = TapBoxes.Box(scene, GuardianBodyName, foot + new Vector3(0f, 3.2f, 0.05f), new Vector3(1.4f, 1.8f, 0.6f));
        // The right fist clutches the hammer; the left hand lies open, palm up, one finger bare.
        stone.Sphere("Guardian fist", new Vector3(HammerHead.X, 2.15f, 25.3f), new Vector3(0.3f, 0.3f, 0.3f), Guardian);
        stone.Block("Open palm", OpenHand + new Vector3(0f, -0.08f, 0f), new Vector3(0.34f, 0.1f, 0.4f), Guardian);
        for (var i = 0; i < 4; i++)
        {
            // The four fingers lie at x -0.12, -0.04, 0.04 and 0.12 from the palm's middle; the
            // ring is placed around the last.
            stone.Block("Finger", OpenHand + new Vector3(-0.12f + (i * 0.08f), -0.04f, -0.25f), new Vector3(0.06f, 0.06f, 0.18f), Guardian);
        }
        // The hand is the slot: its own shape is the hammer in the other hand, gone once the ring is laid in it.
        var hand = scene.CreateObject(GuardianHandName, HammerHead);
        var head = new Vector3(0.45f, 0.26f, 0.26f);
        // The unit cube is stretched to the hammer head's size by the object's own scale, which
        // also scales the collider on it.
        hand.Transform.LocalScale = head;
        hand.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cube;
            r.Color = StonePalette.Bronze;
        });
        hand.AddComponent<BoxCollider>(b =>
        {
            // Dividing by the scale cancels it, so the collider lands in world units on the open
            // hand though the object stands at the hammer. In x the hands are 1.65 apart: 1.65 /
            // 0.45 is about 3.67 locally, and 3.67 times 0.45 is 1.65 again. Undivided, the box
            // would end up only about 0.74 away. The size is divided for the same reason.
            b.Center = (OpenHand - HammerHead) / head;
            b.Size = new Vector3(0.6f, 0.45f, 0.6f) / head;
        });
        // A separate object and not a child of the hand, so the hammer's uneven scale does not
        // distort it and it does not depend on the hand staying present.
        var ring = scene.CreateObject(RingOnFingerName, OpenHand + new Vector3(0.12f, 0f, -0.28f));
        stone.Cylinder("Ring band", Vector3.Zero, new Vector3(0.1f, 0.03f, 0.1f), new Color(0.9f, 0.75f, 0.3f), ring);
        return (body, hand, ring);
    }

    private static (SceneObject Start, SceneObject Target, LineRenderer Beam, SceneObject Glow, SceneObject Pyramid, SceneObject[] Gates, SceneObject[] Faces, SceneObject Slit) RedBeam(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var start = scene.CreateObject("Red beam start", RedStartPosition);
        // The box spans x 19.6 to 20 and encloses the beam's start at 19.9, so the beam leaves
        // from within the slit.
        var slit = TapBoxes.Box(scene, SlitName, new Vector3(19.8f, 9f, 22f), new Vector3(0.4f, 1.4f, 0.7f));
        // Placed 0.7 below the beam's start and 0.3 towards the gates. Bracket and crystal are its
        // children, so they move or vanish with it.
        var pyramid = scene.CreateObject("Red crystal pyramid", RedStartPosition + new Vector3(-0.3f, -0.7f, 0f));
        stone.Block("Crystal bracket", new Vector3(0.15f, -0.12f, 0f), new Vector3(0.35f, 0.06f, 0.3f), StonePalette.DarkBronze, pyramid);
        stone.Glow("Red crystal", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.2f, 0.26f, 0.2f), new Color(1f, 0.2f, 0.15f), pyramid);
        // The bronze sun on the gates' lintel that the beam must strike.
        stone.Box("Pillar gate lintel", new Vector3(13.8f, 3.4f, 19.5f), new Vector3(14.5f, 3.8f, 24.5f), StonePalette.PaleSandstone);
        var target = scene.CreateObject(RedTargetName, RedTargetPosition);
        // A cylinder's axis is its local y. The quarter turn about z lays it along x, so the flat
        // of the disc faces along the court's width, the direction the beam comes from.
        stone.Cylinder("Bronze sun", Vector3.Zero, new Vector3(0.7f, 0.06f, 0.7f), StonePalette.Bronze, target).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f;
            var ray = stone.Block("Sun ray", new Vector3(-0.02f, MathF.Cos(angle) * 0.45f, MathF.Sin(angle) * 0.45f), new Vector3(0.04f, 0.2f, 0.06f), StonePalette.Bronze, target);
            ray.Transform.LocalEulerAngles = new Vector3(-angle * MathUtil.Rad2Deg, 0f, 0f);
        }
        // Stands free of the target, a little to the side the beam arrives from, so it can be
        // switched without touching the bronze sun.
        var glow = stone.Glow("Red strike", PrimitiveShape.Sphere, RedTargetPosition + new Vector3(0.1f, 0f, 0f), new Vector3(0.6f, 0.6f, 0.6f), new Color(1f, 0.3f, 0.2f, 0.5f));
        // Only the width is set here; the beam's ends come from the separate start and target
        // objects.
        var beam = scene.CreateObject(RedBeamName).AddComponent<LineRenderer>(l => l.Width = 0.08f);
        var gates = new SceneObject[2];
        var faces = new SceneObject[2];
        // Each leaf stands on a pin at its outer foot and turns aside in its own plane when the beam strikes.
        for (var i = 0; i < 2; i++)
        {
            // The pins stand at the outer edges, and inward flips the local offset so both leaves
            // reach towards the middle. With the leaf turned 270 degrees its local x runs along
            // world z: leaf 0 covers 19.62 to 21.98 and leaf 1 covers 22.02 to 24.38, leaving a
            // 0.04 gap at z 22.
            var outer = i == 0 ? 19.6f : 24.4f;
            var inward = i == 0 ? 1f : -1f;
            var leaf = scene.CreateObject(PillarGatePrefix + i, new Vector3(14.1f, 0f, outer));
            leaf.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
            stone.Block("Leaf stone", new Vector3(inward * 1.2f, 1.7f, 0f), new Vector3(2.36f, 3.4f, 0.4f), StonePalette.Sandstone, leaf);
            stone.Block("Leaf band", new Vector3(inward * 1.2f, 2.9f, -0.22f), new Vector3(2.2f, 0.12f, 0.04f), StonePalette.DarkBronze, leaf);
            // The collider sits on a child, so it turns with the leaf while staying a separate
            // object. It is a little thicker than the stone and shifted towards the band, so it
            // stands proud of the leaf on that side.
            var face = scene.CreateObject(PillarGatePrefix + i + " face", leaf);
            face.Transform.LocalPosition = new Vector3(inward * 1.2f, 1.7f, -0.05f);
            face.AddComponent<BoxCollider>(b => b.Size = new Vector3(2.3f, 3.3f, 0.45f));
            gates[i] = leaf;
            faces[i] = face;
        }
        return (start, target, beam, glow, pyramid, gates, faces, slit);
    }

    private static (SceneObject Start, SceneObject Target, LineRenderer Beam, SceneObject Glow, SceneObject[] Gates, SceneObject[] Fronts, SceneObject[] Backs) BlueBeam(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The grating object is also the beam's start. Its origin is 0.1 above the floor, so the
        // bars and the dark plate under them are lowered by 0.08 and 0.09 to lie almost at floor
        // level.
        var start = scene.CreateObject(GratingName, BlueStartPosition);
        stone.Glow("Depth under the grating", PrimitiveShape.Cube, new Vector3(0f, -0.09f, 0f), new Vector3(1.2f, 0.01f, 1.2f), new Color(0.02f, 0.03f, 0.06f), start);
        for (var i = 0; i < 6; i++)
        {
            // Six bars 0.2 apart, from x -0.5 for i = 0 to 0.5 for i = 5, centred on the beam.
            stone.Block("Grating bar", new Vector3(-0.5f + (i * 0.2f), -0.08f, 0f), new Vector3(0.05f, 0.04f, 1.2f), Iron, start);
        }
        var target = scene.CreateObject(BlueTargetName, BlueTargetPosition);
        stone.Cylinder("Dark sun disc", Vector3.Zero, new Vector3(1.6f, 0.08f, 1.6f), new Color(0.2f, 0.18f, 0.16f), target).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Flattened in z and set 0.15 before the disc, so it shows as a patch of light on its
        // front.
        var glow = stone.Glow("Blue strike", PrimitiveShape.Sphere, BlueTargetPosition + new Vector3(0f, 0f, -0.15f), new Vector3(1.2f, 1.2f, 0.3f), new Color(0.35f, 0.7f, 1f, 0.55f));
        var beam = scene.CreateObject(BlueBeamName).AddComponent<LineRenderer>(l => l.Width = 0.1f);
        var gates = new SceneObject[2];
        var fronts = new SceneObject[2];
        var backs = new SceneObject[2];
        // Each leaf hangs on a hinge at the gate's side; its own forward points down, so it turns about the upright.
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var leaf = scene.CreateObject(TempleGatePrefix + i, new Vector3(side * Room4CourtArchitecture.GateHalfWidth, 0f, Room4CourtArchitecture.North + 0.3f));
            // After this turn local z points down, local y points along world z and local x stays
            // level. The sizes and offsets below are therefore read as width, thickness, height.
            leaf.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            // From the hinge, one unit towards the middle and half the gate's height up; up is
            // negative because local z points down. For leaf 0, side is -1, so the x offset is 1.
            var centre = new Vector3(-side, 0f, -Room4CourtArchitecture.TempleGateHeight * 0.5f);
            stone.Block("Gate bronze", centre, new Vector3(1.96f, 0.25f, 5.96f), StonePalette.DarkBronze, leaf);
            stone.Block("Gate boss", centre + new Vector3(0f, -0.15f, 0f), new Vector3(0.5f, 0.06f, 0.5f), Room4TempleArchitecture.Gilt, leaf);
            // Front and back lie 0.1 to either side of the leaf's middle and are 0.1 thick, so
            // they leave a 0.1 gap between them and stand 0.025 proud of the bronze. A ray from
            // either side therefore reaches its own face first.
            fronts[i] = Face(scene, TempleGatePrefix + i + " front", leaf, centre + new Vector3(0f, -0.1f, 0f));
            backs[i] = Face(scene, TempleGatePrefix + i + " back", leaf, centre + new Vector3(0f, 0.1f, 0f));
            gates[i] = leaf;
        }
        return (start, target, beam, glow, gates, fronts, backs);
    }

    private static SceneObject Face(Scene scene, string name, SceneObject leaf, Vector3 at)
    {
        // Parented to the leaf so the collider swings with it. The offset is in the leaf's turned
        // axes, which is why the long side of the box is z.
        var face = scene.CreateObject(name, leaf);
        face.Transform.LocalPosition = at;
        face.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.9f, 0.1f, 5.9f));
        return face;
    }

    private static (SceneObject Gem, SceneObject Letter, SceneObject Sky) CourtThings(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var gem = scene.CreateObject(BlueGemName, BlueGemPosition);
        // Wider than the stone, whose radius is 0.1, which makes the small gem easier to hit.
        gem.AddComponent<SphereCollider>(s => s.Radius = 0.16f);
        stone.Sphere("Gem stone", Vector3.Zero, new Vector3(0.2f, 0.16f, 0.2f), new Color(0.25f, 0.32f, 0.45f), gem);
        stone.Box("Stone bench", new Vector3(7f, 0f, 8.6f), new Vector3(8f, 0.45f, 10.4f), StonePalette.PaleSandstone);
        var letter = scene.CreateObject(LetterName, LetterPosition);
        // Turned by 20 degrees, the sheet needs about 0.27 by 0.24, so this unturned box still
        // covers it. The turn is on the sheet alone and leaves the collider straight.
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.04f, 0.25f));
        stone.Block("Folded sheet", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), new Color(0.9f, 0.85f, 0.7f), letter).Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        // A flat box 16 up, covering x -18 to 18 and z 1 to 35, with no visible shape added here.
        var sky = TapBoxes.Box(scene, SkyName, new Vector3(0f, 16f, 18f), new Vector3(36f, 0.2f, 34f));
        return (gem, letter, sky);
    }

    private static (SceneObject Cabin, SceneObject Panel, SceneObject[] Buttons) LiftCabin(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The parts below are children at local offsets from the floor's centre, so moving the
        // cabin carries posts, chains, panel and buttons together.
        var cabin = scene.CreateObject(CabinName, CabinOrigin);
        var bronze = StonePalette.Bronze;
        stone.Block("Cabin floor", new Vector3(0f, 0.03f, 0f), new Vector3(2.4f, 0.06f, 2.8f), StonePalette.DarkBronze, cabin);
        stone.Block("Cabin roof", new Vector3(0f, 3.1f, 0f), new Vector3(2.4f, 0.08f, 2.8f), StonePalette.DarkBronze, cabin);
        foreach (var (x, z) in new[] { (-1.15f, -1.35f), (1.15f, -1.35f), (-1.15f, 1.35f), (1.15f, 1.35f) })
        {
            stone.Block("Cabin post", new Vector3(x, 1.55f, z), new Vector3(0.08f, 3.1f, 0.08f), bronze, cabin);
        }
        stone.Block("Cabin back wall", new Vector3(1.17f, 1.55f, 0f), new Vector3(0.05f, 3f, 2.7f), StonePalette.Wood, cabin);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // Each chain is 1.3 long about y 3.8, so it starts at 3.15, just above the roof's top
            // at 3.14.
            stone.Block("Lift chain", new Vector3(x, 3.8f, 0f), new Vector3(0.04f, 1.3f, 0.04f), Iron, cabin);
        }
        var panel = TapBoxes.Box(scene, LiftPanelName, LiftPanelPosition, new Vector3(0.04f, 0.8f, 0.5f), cabin);
        stone.Block("Panel plate", Vector3.Zero, new Vector3(0.03f, 0.78f, 0.48f), bronze, panel);
        // Buttons are numbered 1 to 3 in their names but stored from 0, so button n is at index n
        // - 1.
        var buttons = new SceneObject[3];
        for (var n = 1; n <= 3; n++)
        {
            var button = scene.CreateObject(LiftButtonPrefix + n, cabin);
            // Set as a world position because LiftPanelPosition is one, even though the cabin is
            // the parent. The heights rise by 0.15: 1.2, 1.35 and 1.5 for n = 1, 2 and 3. The 0.03
            // in x brings the buttons out in front of the panel, whose half thickness is 0.02.
            button.Transform.Position = LiftPanelPosition + new Vector3(0.03f, -0.25f + (n * 0.15f), 0f);
            button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.05f, 0.1f, 0.1f));
            stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.08f, 0.03f, 0.08f), StonePalette.PaleSandstone, button).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            buttons[n - 1] = button;
        }
        return (cabin, panel, buttons);
    }

    // Twisted strands, so the rope is seen to run as the lever winds it.
    private static Texture RopeTexture()
    {
        var image = new Engine.Imaging.PixelImage(8, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Pixels with the same x + y share a shade, which gives slanting bands four pixels
                // wide. The pattern repeats every 8 pixels, and both 8 and 32 are multiples of
                // that, so the texture tiles without a seam: x 0 to 3 in row 0 is light, 4 to 7
                // dark, and x 8 would be light again. Another image size should keep to multiples
                // of 8.
                var strand = ((x + y) / 4) % 2 == 0;
                var shade = strand ? (byte)200 : (byte)140;
                // Green and blue are fractions of the shade, which keeps light and dark strands in
                // one brown hue: 200 gives (200, 170, 120) and 140 gives (140, 119, 84).
                image.SetPixel(x, y, new Engine.Imaging.PixelColor(shade, (byte)(shade * 0.85f), (byte)(shade * 0.6f), 255));
            }
        }
        return new Texture("Rope strands", image);
    }
}
