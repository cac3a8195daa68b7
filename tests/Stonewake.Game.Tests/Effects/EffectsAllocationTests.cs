/*
 * Puts the effects together into one scene and checks that 200 frames of them allocate no memory
 * on the test's thread. Build makes the scene, a warm-up lets everything settle, and
 * EffectRoom.AllocatedBy then measures. Snapshot is taken before and after the measured frames,
 * because a count of zero would prove nothing if the effects had stood still.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Effects;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Effects;

/// <summary>
/// Tests that share a collection do not run side by side, which keeps the measurements in it apart
/// from one another.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class EffectsAllocationTests
{
    [Fact]
    public void Every_running_effect_allocates_nothing_per_frame()
    {
        using var room = new EffectRoom(Build);
        // The roller is started by hand here; the check on Rope below needs it to be rolling
        // during the measured frames.
        room.Get<MajorTextureRoller>("Rope").startRoll();
        // Costs that arise once, such as buffers growing to their size, fall into these frames and
        // not into the measured ones.
        room.Host.RunFrames(60);
        // Snapshot allocates an array, so both calls have to stay outside the measured action.
        var before = Snapshot(room);

        var allocated = EffectRoom.AllocatedBy(() => room.Host.RunFrames(200));

        Assert.Equal(0, allocated);
        // The work really ran: everything that moves has moved, the curves follow their ends.
        var after = Snapshot(room);
        for (var i = 0; i < before.Length; i++)
        {
            Assert.True(before[i] != after[i], $"{Moving[i]} did not move while measured");
        }
        // Exact equality holds only if the curve is redrawn after End has moved within the same
        // frame; a curve one frame late would miss it.
        Assert.Equal(room.Find("End").Transform.Position, room.Get<LineRenderer>("Curve").Positions[^1]);
        Assert.Empty(room.Warnings);
    }

    /// <summary>
    /// The order ties this list to the arrays from Snapshot: index i means the same object in both.
    /// A new moving effect needs its name here, or nothing checks that it ran.
    /// </summary>
    private static readonly string[] Moving = ["Floater", "Ring", "Pipe", "Card", "Spark", "Menu eye", "Cat", "Fire", "Mote", "End", "Rope", "Sky"];

    private static Vector4[] Snapshot(EffectRoom room)
    {
        var values = new Vector4[Moving.Length];
        for (var i = 0; i < Moving.Length; i++)
        {
            var t = room.Find(Moving[i]).Transform;
            // Position fills three parts and the fourth sums up rotation and scale. The weights 1,
            // 2 and 3 make it unlikely that changes in several rotation parts cancel out.
            values[i] = new Vector4(t.Position, t.Rotation.X + (2f * t.Rotation.Y) + (3f * t.Rotation.Z) + t.LocalScale.X);
        }
        // For these three the fourth part is replaced by the value their effect drives: the
        // light's intensity, the texture offset and the sky's rotation. Rope and Sky would
        // otherwise seem to stand still, since their change shows in the material.
        values[Array.IndexOf(Moving, "Fire")].W = room.Get<Light>("Fire").Intensity;
        values[Array.IndexOf(Moving, "Rope")].W = room.Get<LineRenderer>("Rope").Material.MainTextureOffset.X;
        values[Array.IndexOf(Moving, "Sky")].W = room.Get<MeshRenderer>("Sky").Material.GetFloat(DummySkyRot.RotationProperty);
        return values;
    }

    private static void Build(Scene scene)
    {
        // Card is given no camera of its own, so the scene must hold one that it can find.
        var eye = scene.CreateObject("Eye", new Vector3(0f, 1.6f, -5f));
        eye.Tag = "MainCamera";
        eye.AddComponent<Camera>();
        scene.CreateObject("Floater", new Vector3(0f, 1f, 0f)).AddComponent<FloatingScript>();
        scene.CreateObject("Ring", new Vector3(1f, 1f, 0f)).AddComponent<FloatingScript>(f => (f.rings, f.offsetRings, f.floatStrength) = (true, 0.5f, 0.1f));
        scene.CreateObject("Pipe", new Vector3(2f, 1f, 0f)).AddComponent<FloatingScript>(f => f.pipes = true);
        scene.CreateObject("Card", new Vector3(3f, 1f, 0f)).AddComponent<LookAtCamera>(l => (l.pulseSize, l.correctionDirection) = (true, new Vector3(0f, 0f, 10f)));
        scene.CreateObject("Spark").AddComponent<ParticleRotate>(p => (p.speed, p.axis) = (2f, Vector3.UnitZ));
        scene.CreateObject("Menu eye").AddComponent<CameraMenuRot>(c => (c.posAmp, c.rotAmp) = (0.05f, 0.6f));
        scene.CreateObject("Cat").AddComponent<CatMove>();
        var fire = scene.CreateObject("Fire");
        fire.AddComponent<Light>();
        var coal = scene.CreateObject("Coal").AddComponent<MeshRenderer>();
        fire.AddComponent<FireFlicker>(f => f.glows = [coal]);
        var column = scene.CreateObject("Column");
        var mote = scene.CreateObject("Mote", column).AddComponent<MeshRenderer>();
        column.AddComponent<ShaftDust>(d => d.motes = [mote]);

        var start = scene.CreateObject("Start");
        var magnet = scene.CreateObject("Magnet", new Vector3(1f, -1f, 0f));
        var end = scene.CreateObject("End", new Vector3(2f, 0f, 0f));
        // End floats so that the three lines below, which all finish at it, have a new shape to
        // draw in each frame.
        end.AddComponent<FloatingScript>(f => f.floatStrength = 0.3f);
        var curve = scene.CreateObject("Curve");
        var line = curve.AddComponent<LineRenderer>();
        curve.AddComponent<BezierPlotter>(p => (p.myLine, p.startingPosition, p.bezierMagnet, p.finalPosition) = (line, start, magnet, end));
        var band = scene.CreateObject("Band");
        var bandLine = band.AddComponent<LineRenderer>();
        band.AddComponent<BezierGummi>(g => (g.lineR2, g.p1, g.p2, g.p3, g.steps) = (bandLine, start, magnet, end, 12));
        var cubic = scene.CreateObject("Cubic");
        var cubicLine = cubic.AddComponent<LineRenderer>();
        // The same magnet serves as both control points, which is enough to take the path for four
        // points.
        cubic.AddComponent<BezierPlotter>(p => (p.myLine, p.startingPosition, p.bezierMagnet, p.bezierMagnet_2, p.finalPosition, p.fourPointBezier) = (cubicLine, start, magnet, magnet, end, true));

        var rope = scene.CreateObject("Rope");
        rope.AddComponent<LineRenderer>().SetPositions(Vector3.Zero, Vector3.UnitY);
        rope.AddComponent<MajorTextureRoller>(r => r.xOffsetSpeed = 0.3f);
        var sky = scene.CreateObject("Sky");
        var dome = sky.AddComponent<MeshRenderer>();
        sky.AddComponent<DummySkyRot>(s => (s.meshRenderMaterial, s.skySpeed) = (dome.Material, 2f));
    }
}
