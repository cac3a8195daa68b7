/*
 * Builds the sluice, the hand-wheel hub and the water-wheel alcove out of simple blocks and
 * cylinders at fixed world positions. Build runs three independent steps, each adding objects to
 * the builder's scene and storing the ones to be worked on later in the shared Room12Parts. Fixed
 * masonry is marked static, while whatever must move gets an object of its own with its shapes as
 * children, so turning or shifting that one object carries them all. Targets for movement are
 * empty objects that hold just a pose. Nothing here animates.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The machines along the Waterworks' channel: the sluice gate held open by three stone drums on their
/// cradles, the pier with the hub for the hand-wheel, and in the north-east alcove, behind a bronze grille,
/// the great water-wheel under its chute and the Sun-keepers' relief. Shapes and colliders only: what the
/// room's scripts work on comes back in <see cref="Room12Parts"/>.
/// </summary>
public static class Room12Channel
{
    public const string DrumPrefix = "Sluice drum ";
    public const string GateName = "Sluice gate";
    public const string HubName = "Wheel hub";
    public const string HandWheelName = "Hand-wheel";
    public const string WaterWheelName = "Great water-wheel";
    public const string GrilleName = "Alcove grille";

    /// <summary>
    /// Measured with the drum lying along x: its ends fall at x 4.8 and 6.4, and its underside at y
    /// 0.15, slightly below the cradle tops at 0.2 so that it looks seated.
    /// </summary>
    public const float DrumRadius = 0.4f;
    public const float DrumLength = 1.6f;
    public const float DrumCentreX = 5.6f;
    public const float DrumCentreY = 0.55f;
    /// <summary>
    /// One entry per drum; the length sets how many drums and shut poses are built. The 0.9 spacing
    /// leaves a 0.1 gap between drums 0.8 across, so a larger radius needs wider spacing.
    /// </summary>
    public static readonly float[] DrumZ = [3.1f, 4f, 4.9f];

    /// <summary>How far a drum rolls to shut the sluice.</summary>
    public const float DrumRollLimit = 180f;

    /// <summary>
    /// The wheel stands in the y-z plane and turns about x, just west of the pier's face at x 5.2.
    /// Hub plate, boss and collider take their height and z from here, but their x values are
    /// written out in Hub and must be moved by hand.
    /// </summary>
    public static readonly Vector3 HandWheelAt = new(5.05f, 1.2f, 8.5f);
    public const float HandWheelRadius = 0.42f;

    public static readonly Vector3 WaterWheelAt = new(5.6f, 1f, 12.6f);
    public const float WaterWheelRadius = 1.35f;

    private static readonly Color Bronze = new(0.58f, 0.4f, 0.2f);
    private static readonly Color Timber = new(0.36f, 0.25f, 0.15f);
    private static readonly Color FallingWater = new(0.6f, 0.82f, 0.85f, 0.65f);

    /// <summary>
    /// Needs both arguments non-null. A second call with the same parts would add a second set of
    /// objects to the scene and leave parts pointing at the newer one.
    /// </summary>
    public static void Build(StoneBuilder stone, Room12Parts parts)
    {
        ArgumentNullException.ThrowIfNull(stone);
        ArgumentNullException.ThrowIfNull(parts);
        Sluice(stone, parts);
        Hub(stone, parts);
        Alcove(stone, parts);
    }

    private static void Sluice(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var drums = new SceneObject[DrumZ.Length];
        var shutPoses = new SceneObject[DrumZ.Length];
        for (var i = 0; i < drums.Length; i++)
        {
            var at = new Vector3(DrumCentreX, DrumCentreY, DrumZ[i]);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                stone.MarkStatic(stone.Block("Drum cradle", new Vector3(DrumCentreX + (side * 0.9f), -0.05f, DrumZ[i]), new Vector3(0.22f, 0.5f, 0.5f), StonePalette.PaleSandstone));
            }
            var drum = scene.CreateObject(DrumPrefix + (char)('A' + i), at);
            // The box sits on the unturned drum object, so its long side is x. The cylinder stands
            // along y and is laid over by its own 90 degree turn about z, which leaves the drum's
            // x axis free for rolling.
            drum.AddComponent<BoxCollider>(b => b.Size = new Vector3(DrumLength, DrumRadius * 2f, DrumRadius * 2f));
            var body = stone.Cylinder("Drum body", Vector3.Zero, new Vector3(DrumRadius * 2f, DrumLength, DrumRadius * 2f), Room12Architecture.GreenStone, drum);
            body.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            {
                stone.Cylinder("Drum band", new Vector3(x, 0f, 0f), new Vector3((DrumRadius * 2f) + 0.03f, 0.08f, (DrumRadius * 2f) + 0.03f), Bronze, drum).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
            // The mark on the drum's end shows how far it has rolled: up as it stands, down once shut.
            var face = (-DrumLength * 0.5f) - 0.005f;
            stone.Block("Drum mark", new Vector3(face, DrumRadius * 0.5f, 0f), new Vector3(0.01f, DrumRadius * 0.9f, 0.08f), StonePalette.PaleSandstone, drum);
            // A hair thicker than the mark (0.012 against 0.01), so its face stands proud of it
            // and the two don't flicker where they overlap.
            stone.Block("Drum mark tip", new Vector3(face, DrumRadius * 0.85f, 0f), new Vector3(0.012f, 0.08f, 0.16f), StonePalette.PaleSandstone, drum);
            // Same position as the drum with a half turn about x: the drum turns in place, and its
            // mark goes from above the axis to below it.
            var shut = scene.CreateObject(DrumPrefix + (char)('A' + i) + " rolled shut", at);
            shut.Transform.Rotation = Euler.ToQuaternion(DrumRollLimit, 0f, 0f);
            drums[i] = drum;
            shutPoses[i] = shut;
        }
        parts.Drums = drums;
        parts.DrumsShut = shutPoses;

        // The gate the drums hold up, in its frame across the channel.
        const float gateZ = 2.45f;
        var middle = (Room12Architecture.ChannelWest + Room12Architecture.ChannelEast) * 0.5f;
        // Remembers where the new roots begin, so that MarkStatic(firstRoot) below covers the
        // posts and lintel. The gate is created after that call because it has to stay movable.
        var firstRoot = scene.Roots.Count;
        foreach (var x in (ReadOnlySpan<float>)[Room12Architecture.ChannelWest - 0.05f, Room12Architecture.ChannelEast + 0.05f])
        {
            stone.Block("Gate post", new Vector3(x, 0.7f, gateZ), new Vector3(0.22f, 3.2f, 0.3f), StonePalette.PaleSandstone);
        }
        stone.Block("Gate lintel", new Vector3(middle, 2.4f, gateZ), new Vector3(2.4f, 0.25f, 0.32f), StonePalette.PaleSandstone);
        stone.MarkStatic(firstRoot);
        var gate = scene.CreateObject(GateName, new Vector3(middle, 1.1f, gateZ));
        stone.Block("Gate plate", Vector3.Zero, new Vector3(1.96f, 1.3f, 0.07f), Timber, gate);
        for (var i = -1; i <= 1; i++)
        {
            stone.Block("Gate strap", new Vector3(0f, i * 0.45f, -0.045f), new Vector3(1.98f, 0.08f, 0.02f), Bronze, gate);
        }
        parts.SluiceGate = gate;
        // 0.65 is half the plate's 1.3 height, so at this place the gate's lower edge meets the
        // channel bottom. Change the two together.
        parts.SluiceGateShutPlace = scene.CreateObject("Sluice gate shut place", new Vector3(middle, Room12Architecture.ChannelBottom + 0.65f, gateZ));
    }

    private static void Hub(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var firstRoot = scene.Roots.Count;
        stone.Block("Hub pier", new Vector3(5.6f, 0.35f, HandWheelAt.Z), new Vector3(0.8f, 2.5f, 0.8f), Room12Architecture.GreenStone);
        stone.Block("Hub plate", new Vector3(5.19f, HandWheelAt.Y, HandWheelAt.Z), new Vector3(0.02f, 0.36f, 0.36f), Bronze);
        stone.Cylinder("Hub boss", new Vector3(5.15f, HandWheelAt.Y, HandWheelAt.Z), new Vector3(0.14f, 0.08f, 0.14f), StonePalette.DarkBronze).Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        stone.MarkStatic(firstRoot);

        // Carries a collider and no shape; the plate and boss seen here are separate static
        // pieces, so moving or hiding this object leaves them in view.
        var hub = scene.CreateObject(HubName, new Vector3(5.2f, HandWheelAt.Y, HandWheelAt.Z));
        hub.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.4f, 0.4f));
        parts.Hub = hub;

        var wheel = scene.CreateObject(HandWheelName, HandWheelAt);
        // 2.3 radii gives a box side of 0.966, enough to take in the rim's outer width of 0.91.
        wheel.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.12f, HandWheelRadius * 2.3f, HandWheelRadius * 2.3f));
        const int segments = 18;
        for (var i = 0; i < segments; i++)
        {
            // Angle 0 is the top and a quarter turn is +z. Turning each piece about x by the same
            // angle lays its long side along the rim. With 18 pieces the step is 20 degrees and
            // the arc 0.147; the extra 0.02 in length closes the wedge-shaped gaps at the outer
            // edge.
            var angle = MathF.Tau * i / segments;
            var at = new Vector3(0f, MathF.Cos(angle) * HandWheelRadius, MathF.Sin(angle) * HandWheelRadius);
            var piece = stone.Block("Wheel rim", at, new Vector3(0.06f, 0.07f, (MathF.Tau * HandWheelRadius / segments) + 0.02f), Bronze, wheel);
            piece.Transform.LocalEulerAngles = new Vector3(angle * MathUtil.Rad2Deg, 0f, 0f);
        }
        // Each bar spans the full diameter, so four bars 45 degrees apart make eight spokes; going
        // on past 135 degrees would double them up.
        for (var spoke = 0; spoke < 4; spoke++)
        {
            var arm = stone.Block("Wheel spoke", Vector3.Zero, new Vector3(0.04f, HandWheelRadius * 2f, 0.04f), Bronze, wheel);
            arm.Transform.LocalEulerAngles = new Vector3(spoke * 45f, 0f, 0f);
        }
        stone.Cylinder("Wheel centre", Vector3.Zero, new Vector3(0.12f, 0.1f, 0.12f), StonePalette.DarkBronze, wheel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A handle on the rim, so the turn shows.
        stone.Cylinder("Wheel handle", new Vector3(-0.07f, HandWheelRadius, 0f), new Vector3(0.05f, 0.14f, 0.05f), Timber, wheel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parts.HandWheel = wheel;
    }

    private static void Alcove(StoneBuilder stone, Room12Parts parts)
    {
        var scene = stone.Scene;
        var c = WaterWheelAt;
        // The bearings stand 0.9 either side of the wheel's centre and end at y 1, the axle's
        // height, so the 1.9 long axle lies half sunk in their tops.
        foreach (var x in (ReadOnlySpan<float>)[4.7f, 6.5f])
        {
            stone.MarkStatic(stone.Block("Wheel bearing", new Vector3(x, 0.1f, c.Z), new Vector3(0.3f, 1.8f, 0.5f), StonePalette.PaleSandstone));
        }
        var wheel = scene.CreateObject(WaterWheelName, c);
        stone.Cylinder("Wheel axle", Vector3.Zero, new Vector3(0.22f, 1.9f, 0.22f), StonePalette.DarkBronze, wheel).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        const int rimSegments = 24;
        foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            for (var i = 0; i < rimSegments; i++)
            {
                var angle = MathF.Tau * i / rimSegments;
                var at = new Vector3(x, MathF.Cos(angle) * WaterWheelRadius, MathF.Sin(angle) * WaterWheelRadius);
                var rim = stone.Block("Wheel rim", at, new Vector3(0.08f, 0.12f, (MathF.Tau * WaterWheelRadius / rimSegments) + 0.03f), Timber, wheel);
                rim.Transform.LocalEulerAngles = new Vector3(angle * MathUtil.Rad2Deg, 0f, 0f);
            }
            for (var spoke = 0; spoke < 4; spoke++)
            {
                var arm = stone.Block("Wheel spoke", new Vector3(x, 0f, 0f), new Vector3(0.07f, WaterWheelRadius * 2f, 0.08f), Timber, wheel);
                arm.Transform.LocalEulerAngles = new Vector3(spoke * 45f, 0f, 0f);
            }
        }
        // Twelve paddles, 30 degrees apart, bridge the two rims. Their outer edge is 1.4 + 0.15 =
        // 1.55 from the axle, which at the top reaches y 2.55, exactly the chute's underside. A
        // larger wheel or deeper paddle means raising the chute too.
        for (var i = 0; i < 12; i++)
        {
            var angle = MathF.Tau * i / 12f;
            var at = new Vector3(0f, MathF.Cos(angle) * (WaterWheelRadius + 0.05f), MathF.Sin(angle) * (WaterWheelRadius + 0.05f));
            var paddle = stone.Block("Wheel paddle", at, new Vector3(1.05f, 0.3f, 0.05f), Bronze, wheel);
            paddle.Transform.LocalEulerAngles = new Vector3(angle * MathUtil.Rad2Deg, 0f, 0f);
        }
        parts.WaterWheel = wheel;

        // The chute from the north wall over the wheel, and the water it pours once the sluice is shut.
        stone.MarkStatic(stone.Box("Wheel chute", new Vector3(5.2f, 2.55f, 12.4f), new Vector3(6f, 2.65f, Room12Architecture.North), StonePalette.PaleSandstone));
        // Hangs at the chute's south lip, z 12.4. Pour and spray are given no parent, so they stay
        // put while the wheel turns.
        var pour = stone.Glow("Water onto the wheel", PrimitiveShape.Cube, new Vector3(5.6f, 2.45f, 12.35f), new Vector3(0.7f, 0.25f, 0.12f), FallingWater);
        var spray = stone.Glow("Spray off the paddles", PrimitiveShape.Cube, new Vector3(5.6f, -0.2f, 11.3f), new Vector3(1.4f, 0.12f, 0.5f), new Color(0.8f, 0.92f, 0.95f, 0.45f));
        parts.WheelWater = [pour, spray];
        // Sits on the wheel so the sound comes from there. This sets it up as a quiet, slowed loop
        // but does not call for it to play; that is left to whoever takes WheelCreak.
        var creak = wheel.AddComponent<AudioSource>(s =>
        {
            s.Clip = GameClips.Grinding();
            s.Loop = true;
            s.Volume = 0.35f;
            s.Pitch = 0.6f;
        });
        parts.WheelCreak = creak;

        // The Sun-keepers' relief on the alcove's back wall: their sun over two figures lifting water.
        var reliefCentre = new Vector3(3.5f, 2.2f, Room12Architecture.North - 0.04f);
        // Everything from here to MarkStatic(reliefRoot) becomes static, so the grille has to be
        // created after it.
        var reliefRoot = scene.Roots.Count;
        stone.Cylinder("Relief sun", reliefCentre, new Vector3(0.5f, 0.04f, 0.5f), Bronze).Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        for (var ray = 0; ray < LoadingIconImage.Rays; ray++)
        {
            // Degrees clockwise from straight up, with 360f keeping the division in floating
            // point. The offset uses sine for x and cosine for y, so the matching turn about z is
            // negative; a positive one would tilt the rays off their radius.
            var angle = ray * 360f / LoadingIconImage.Rays;
            var offset = new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad) * 0.42f, MathF.Cos(angle * MathUtil.Deg2Rad) * 0.42f, 0f);
            stone.Block("Relief ray", reliefCentre + offset, new Vector3(0.05f, 0.2f, 0.03f), Bronze).Transform.EulerAngles = new Vector3(0f, 0f, -angle);
        }
        // The sign of side mirrors the figures. The jar, at 0.7 of the offset (0.42 against 0.6),
        // comes inward and above the head, towards the sun.
        foreach (var side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            stone.Block("Relief figure", reliefCentre + new Vector3(side, -0.95f, 0f), new Vector3(0.18f, 0.75f, 0.04f), StonePalette.PaleSandstone);
            stone.Sphere("Relief head", reliefCentre + new Vector3(side, -0.48f, 0f), new Vector3(0.14f, 0.14f, 0.04f), StonePalette.PaleSandstone);
            stone.Block("Relief jar", reliefCentre + new Vector3(side * 0.7f, -0.35f, 0f), new Vector3(0.16f, 0.18f, 0.04f), Bronze);
        }
        stone.MarkStatic(reliefRoot);

        // The grille across the alcove's arch; it rises once the wheel turns.
        var grille = scene.CreateObject(GrilleName, new Vector3((Room12Architecture.AlcoveWest + Room12Architecture.ChannelWest) * 0.5f, 1.4f, Room12Architecture.AlcoveSouth));
        // Bars run from -0.82 to 0.825 in steps of 0.235, which centres them on the grille and
        // keeps them inside the 1.8 wide rails.
        for (var i = 0; i < 8; i++)
        {
            stone.Block("Grille bar", new Vector3(-0.82f + (i * 0.235f), 0f, 0f), new Vector3(0.04f, 2.7f, 0.04f), StonePalette.DarkBronze, grille);
        }
        foreach (var y in (ReadOnlySpan<float>)[-1.2f, 0.2f, 1.3f])
        {
            stone.Block("Grille rail", new Vector3(0f, y, 0f), new Vector3(1.8f, 0.06f, 0.05f), StonePalette.DarkBronze, grille);
        }
        parts.AlcoveGrille = grille;
        // Taken from the grille's position while it is still down, and kept as a separate object
        // rather than a child, which would rise along with the grille. Lifted by 2.55, the bars'
        // lower ends go from y 0.05 to 2.6.
        parts.AlcoveGrilleOpenPlace = scene.CreateObject("Alcove grille raised", grille.Transform.Position + new Vector3(0f, 2.55f, 0f));
    }
}
