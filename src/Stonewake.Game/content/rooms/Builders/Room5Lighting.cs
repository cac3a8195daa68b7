using Stonewake.Engine.Audio;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The light of the Flooded Cistern. Before the mirror the hall is dark: only the lift's lamp and the
/// daylight falling down the shaft onto the bracket light anything, and a ball of darkness fills the hall
/// beyond the landing. The mirror throws the daylight from reflector to reflector along the vault (one
/// streak a stretch); each reflector stays lit with its lamp once the ray has reached it, a sunbeam is
/// left along the whole way, and when the darkness has shrunk away an even, cool light fills the hall.
/// The scene's ambient light is the dark one until then (see <see cref="Stonewake.Game.Effects.RayDaylight"/>).
/// </summary>
public static class Room5Lighting
{
    public const string DarknessName = "Darkness";
    public const string DarknessRemarkName = "Pitch dark";
    public const string GlintName = "Sunlight on the mirror";
    public const string FillName = "Daylight in the vault";
    public const string DroneName = "Drone of the dark";
    public const string StreakPrefix = "Sun streak ";
    public const string RayPointPrefix = "Ray point ";
    public const string SunlitPrefix = "Sunlit ";
    public const string BracketLampName = "Daylight on the bracket";

    /// <summary>The ball of darkness: centred over the reservoir, its edge a few steps beyond the landing.</summary>
    public static readonly Vector3 DarknessCentre = new(0f, 2f, -30f);

    public const float DarknessRadius = 21f;

    /// <summary>
    /// The ray's way: the mirror on its bracket, reflectors on the capitals of three columns zigzagging down
    /// the hall, and the bronze sun on the far wall above the passage to the crypt.
    /// </summary>
    public static readonly Vector3[] RayPath =
    [
        Room5Furnishings.BracketPoint,
        new(2f, 6.9f, -9.36f),
        new(-2f, 6.9f, -21.36f),
        new(2f, 6.9f, -29.36f),
        new(0f, 7f, -49.9f),
    ];

    public static readonly Color DarkAmbient = new(0.012f, 0.014f, 0.02f);
    public static readonly Color LitAmbient = new(0.06f, 0.068f, 0.085f);
    public const float FillIntensity = 0.22f;

    private static readonly Color Sun = new(1f, 0.93f, 0.76f);
    private static readonly Color StreakColour = new(1f, 0.95f, 0.78f, 0.9f);
    private static readonly Color DarknessEdge = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Darkness = new(0f, 0f, 0f, 0.9f);
    private static readonly Color DarknessCore = new(0f, 0f, 0f, 0.7f);

    public static Room5Daylight Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        RoomStartBuilder.PointLight(scene, BracketLampName, Room5Furnishings.BracketPoint + new Vector3(0.2f, 1f, 0f), Sun, 4.5f, 1.7f);
        var points = new SceneObject?[RayPath.Length];
        var streaks = new SceneObject?[RayPath.Length - 1];
        var sunlit = new SceneObject?[RayPath.Length];
        for (var i = 0; i < RayPath.Length; i++)
        {
            points[i] = scene.CreateObject(RayPointPrefix + i, RayPath[i]);
            if (i > 0)
            {
                Reflector(stone, i);
            }
            sunlit[i] = Sunlit(stone, i);
        }
        for (var i = 0; i < streaks.Length; i++)
        {
            streaks[i] = Streak(scene, i);
        }
        var glint = scene.CreateObject(GlintName, RayPath[0]);
        stone.Glow("Glint halo", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.9f), new Color(1f, 0.95f, 0.8f, 0.35f), glint);
        stone.Glow("Glint", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.35f), new Color(1f, 0.98f, 0.9f, 0.8f), glint);
        glint.SetActive(false);
        var beams = new[] { Sunbeam(scene, "Sunbeam halo", 0.5f, 0.12f), Sunbeam(scene, "Sunbeam", 0.12f, 0.4f) };
        var reflected = new[] { Sunbeam(scene, "Sunbeam in the water", 0.3f, 0.25f) };
        var fill = scene.CreateObject(FillName);
        fill.Transform.EulerAngles = new Vector3(62f, 160f, 0f);
        var fillLight = fill.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(0.7f, 0.76f, 0.86f);
            l.Intensity = 0f;
        });
        var (darkness, remark) = DarknessBall(stone);
        var drone = DroneLoop(scene);
        return new Room5Daylight
        {
            RayPoints = points,
            Streaks = streaks,
            Glint = glint,
            Sunlit = sunlit,
            Sunbeams = beams,
            ReflectedSunbeams = reflected,
            Fill = fillLight,
            Darkness = darkness,
            DarknessRemark = remark,
            Drone = drone,
        };
    }

    // A polished bronze disc where the ray strikes, turned halfway between where it comes from and where it goes.
    private static void Reflector(StoneBuilder stone, int i)
    {
        var at = RayPath[i];
        var incoming = Vector3.Normalize(RayPath[i - 1] - at);
        var outgoing = i + 1 < RayPath.Length ? Vector3.Normalize(RayPath[i + 1] - at) : Vector3.UnitZ;
        var holder = stone.Scene.CreateObject("Reflector " + i, at);
        holder.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(incoming + outgoing), Vector3.UnitY);
        var size = i == RayPath.Length - 1 ? 1.3f : 0.55f;
        var disc = stone.Cylinder("Reflector disc", Vector3.Zero, new Vector3(size, 0.04f, size), StonePalette.Bronze, holder);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        if (i == RayPath.Length - 1)
        {
            // The bronze sun above the passage: its rays around the disc.
            for (var ray = 0; ray < 7; ray++)
            {
                var angle = MathF.Tau * ray / 7f;
                var spoke = stone.Block("Sun ray", new Vector3(MathF.Sin(angle) * 0.95f, MathF.Cos(angle) * 0.95f, 0f), new Vector3(0.12f, 0.5f, 0.04f), StonePalette.DarkBronze, holder);
                spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
            }
        }
    }

    // What shines at a point once the ray has been there: a glow on the reflector, and past the mirror a lamp.
    private static SceneObject Sunlit(StoneBuilder stone, int i)
    {
        var at = RayPath[i];
        var lit = stone.Scene.CreateObject(SunlitPrefix + i, at);
        var halo = i == RayPath.Length - 1 ? 2.2f : 0.9f;
        stone.Glow("Sunlit halo", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(halo), new Color(1f, 0.92f, 0.7f, 0.22f), lit);
        stone.Glow("Sunlit spot", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(halo * 0.35f), new Color(1f, 0.97f, 0.86f, 0.7f), lit);
        // Its likeness in the still water, where there is water under it; a floor hides the rest.
        var below = new Vector3(0f, 2f * (Room5Architecture.WaterLevel - at.Y), 0f);
        stone.Glow("Sunlit in the water", PrimitiveShape.Sphere, below, new Vector3(halo * 0.6f), new Color(1f, 0.92f, 0.72f, 0.35f), lit);
        if (i > 0)
        {
            // A little out from the wall or column, into the hall, so the stone round it takes the light.
            var outward = i == RayPath.Length - 1 ? new Vector3(0f, -0.5f, 1.4f) : new Vector3(0f, -0.3f, 0.9f);
            var lamp = stone.Scene.CreateObject("Sunlit lamp", outward, lit);
            lamp.AddComponent<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Color = Sun;
                l.Range = 21f;
                l.Intensity = 1.05f;
            });
        }
        lit.SetActive(false);
        return lit;
    }

    private static SceneObject Streak(Scene scene, int i)
    {
        // The streaks wait on the mirror until the ray needs them.
        var streak = scene.CreateObject(StreakPrefix + i, RayPath[0]);
        var line = streak.AddComponent<LineRenderer>(l =>
        {
            l.Unlit = true;
            l.Color = StreakColour;
            l.Width = 0.22f;
        });
        streak.AddComponent<StreakTrail>(t =>
        {
            t.line = line;
            t.seconds = 0.45f;
        });
        return streak;
    }

    private static LineRenderer Sunbeam(Scene scene, string name, float width, float alpha) =>
        scene.CreateObject(name).AddComponent<LineRenderer>(l =>
        {
            l.Unlit = true;
            l.Color = new Color(1f, 0.92f, 0.7f, alpha);
            l.Width = width;
        });

    // A ball of black in three shells, thinner at its edge and thicker towards its middle; the hall beyond
    // the landing lies inside it, and its edge comes a few steps past the landing's lamp-lit floor.
    private static (SceneObject Ball, SceneObject Remark) DarknessBall(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var diameter = DarknessRadius * 2f;
        var ball = scene.CreateObject(DarknessName, DarknessCentre);
        ball.Transform.LocalScale = new Vector3(diameter);
        // Innermost first: see-through shapes are drawn in the order they were made, and each hides from
        // later ones whatever lies behind it, so the inner shells must be laid before the outer ones.
        stone.Glow("Darkness, core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.62f), DarknessCore, ball);
        stone.Glow("Darkness, middle", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.88f), Darkness, ball);
        stone.Glow("Darkness, edge", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, DarknessEdge, ball);
        // The dark itself speaks where the landing ends, from eye height up (the ways on pass below); it goes with the darkness.
        var remark = TapBoxes.Box(scene, DarknessRemarkName, Vector3.Zero, new Vector3(Room5Architecture.East - Room5Architecture.West, 4.8f, 0.3f) / diameter, ball);
        remark.Transform.Position = new Vector3(0f, 3.6f, Room5Architecture.LandingSouth - 0.2f);
        return (ball, remark);
    }

    private static SoundLooper DroneLoop(Scene scene)
    {
        var drone = scene.CreateObject(DroneName, DarknessCentre);
        var source = drone.AddComponent<AudioSource>(s =>
        {
            s.Clip = CisternClips.DarknessDrone();
            s.Loop = true;
            s.Volume = 0f;
        });
        return drone.AddComponent<SoundLooper>(l =>
        {
            l.mySource = source;
            l.maxVolume = 0.55f;
            l.fadeInSpeed = 0.4f;
            l.fadeOutSpeed = 0.45f;
        });
    }
}
