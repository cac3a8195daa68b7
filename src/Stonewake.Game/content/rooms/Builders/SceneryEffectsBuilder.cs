using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The small life of the rooms, added once each room has been built: fires that flicker, dust turning
/// in the Well Court's column of daylight, the endless wheel in the drum hall's wall, the cistern's
/// sunbeam dust and ripples, Maren's lantern in the crypt, and the main menu's slow breathing camera. Each room makes one call here, after its own objects are
/// in place.
/// </summary>
public static class SceneryEffectsBuilder
{
    public const string MenuCameraRigName = "Camera rig";
    public const string ShaftDustName = "Dust in the shaft";
    public const string MoteName = "Dust mote";
    public const int ShaftMotes = 44;
    public const int CisternMotes = 24;
    public const int CisternRipples = 6;
    public const string RipplesName = "Ripples on the water";
    public const string RippleName = "Ripple";

    // What the rooms call the pieces this builder brings to life; a room that renames one fails its build here.
    public const string BrazierName = "Brazier";
    public const string BrazierLightName = "Brazier fire";
    public const string MenuCameraName = "Main Camera";
    public const string MenuBrazierLightName = "Brazier glow";

    /// <summary>The room plan's brazier: ±10 %.</summary>
    public const float BrazierFlicker = 0.1f;

    /// <summary>Fires that are only warmth in the background flicker less.</summary>
    public const float GentleFlicker = 0.06f;

    public const string WallWorksName = "Wall works";

    /// <summary>Degrees a second: a turn a minute, slow enough to read as the temple's own patience.</summary>
    public const float WallCogSpeed = 6f;

    /// <summary>
    /// Wheel degrees for each unit the rack climbs: a millimetre a second, so its ends, hidden in its channel
    /// and above the vault, stay hidden for well over an hour in the hall.
    /// </summary>
    public const float WallRackPace = 6000f;

    /// <summary>The menu camera's sway in world units and its tip in degrees: a breath, not a boat.</summary>
    public const float MenuSway = 0.05f;
    public const float MenuTip = 0.6f;

    private static readonly Color SunlitDust = new(1f, 0.96f, 0.86f);

    /// <summary>The Fallen Stair: the brazier's light flickers and its embers glow with it.</summary>
    public static void Room1(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var embers = ChildGlows(RoomParts.Find(scene, BrazierName), "Ember");
        Flicker(RoomParts.Find(scene, BrazierLightName), seed: 11, BrazierFlicker, embers);
    }

    /// <summary>The Well Court: dust in the shaft's daylight, and the cauldron's fire once it is lit.</summary>
    public static void Room2(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var fire = RoomParts.Find(scene, Room2Cauldron.FireName);
        Flicker(fire, seed: 23, BrazierFlicker, ChildGlows(fire, "Flame"));
        // From just over the rim, where the glass would hide them, to just under the ceiling's opening.
        const float bottom = Room2Furnishings.RimHeight + 0.25f;
        Dust(scene, Room2Architecture.WellCentre, bottom, Room2Architecture.CeilingHeight + 1.5f, Room2Architecture.ShaftInnerRadius * 0.75f, ShaftMotes);
    }

    /// <summary>The Drowned Crypt: the flame of Maren's lantern flickers on its hook once it hangs there.</summary>
    public static void Room7(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var lantern = RoomParts.Find(scene, Room7Furnishings.HungLanternName);
        Flicker(RoomParts.Find(scene, Room7Furnishings.LanternLightName), seed: 71, GentleFlicker, ChildGlows(lantern, "Lantern flame"));
    }

    /// <summary>
    /// The Hall of Drums: the great lamp's flame once it burns, and high in the east wall the small wheel that
    /// turns for ever, driving its rack up into the vault.
    /// </summary>
    public static void Room3(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var fire = RoomParts.Find(scene, Room3Furnishings.LampFireName);
        Flicker(fire, seed: 37, GentleFlicker, ChildGlows(fire, Room3Furnishings.FlameName));
        scene.CreateObject(WallWorksName).AddComponent<KuggSlider>(k =>
        {
            k.kugge = RoomParts.Find(scene, Room3Machines.WallCogName);
            k.slider = RoomParts.Find(scene, Room3Machines.WallRackName);
            k.kuggeSpeed = WallCogSpeed;
            k.fac = WallRackPace;
        });
    }

    /// <summary>The Flooded Cistern: dust turning in the daylight that falls down the shaft onto the bracket.</summary>
    public static void Room5(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var shaft = Room5Architecture.LightShaft;
        const float bottom = 3f;
        Dust(scene, new Vector3(shaft.X, 0f, shaft.Z), bottom, shaft.Y + 1f, Room5Architecture.LightShaftHalfWidth * 0.7f, CisternMotes);
        Ripples(scene);
    }

    // Drops falling from the vault into the reservoir, beside the causeway and out on the open water.
    private static void Ripples(Scene scene)
    {
        var holder = scene.CreateObject(RipplesName);
        var rings = new LineRenderer?[CisternRipples];
        for (var i = 0; i < rings.Length; i++)
        {
            rings[i] = scene.CreateObject(RippleName, holder).AddComponent<LineRenderer>(l =>
            {
                l.Unlit = true;
                l.Width = 0.025f;
            });
        }
        const float edge = Room5Architecture.CausewayHalfWidth + 0.3f;
        holder.AddComponent<WaterRipples>(w =>
        {
            w.rings = rings;
            w.surface = Room5Architecture.WaterLevel + 0.02f;
            w.areas =
            [
                new Vector4(Room5Architecture.West + 0.4f, -21f, -edge, Room5Architecture.LandingSouth - 0.3f),
                new Vector4(edge, -21f, Room5Architecture.East - 0.4f, Room5Architecture.LandingSouth - 0.3f),
                new Vector4(Room5Architecture.West + 0.4f, Room5Architecture.FarShoreNorth + 0.4f, Room5Architecture.East - 0.4f, Room5Architecture.ForecourtSouth - 0.4f),
            ];
        });
    }

    /// <summary>The main menu: the camera breathes, and the fires between the pillars flicker softly.</summary>
    public static void MainMenu(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = RoomParts.Find(scene, MenuCameraName);
        // The rig keeps the designed view; the camera sways about it.
        var rig = scene.CreateObject(MenuCameraRigName, camera.Transform.Position);
        rig.Transform.Rotation = camera.Transform.Rotation;
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.Identity;
        camera.AddComponent<CameraMenuRot>(c =>
        {
            c.posAmp = MenuSway;
            c.rotAmp = MenuTip;
        });
        var seed = 31;
        foreach (var root in scene.Roots)
        {
            if (root.Name == MenuBrazierLightName)
            {
                Flicker(root, seed++, GentleFlicker, []);
            }
        }
    }

    private static void Flicker(SceneObject lamp, int seed, float amount, MeshRenderer?[] glows) =>
        lamp.AddComponent<FireFlicker>(f =>
        {
            f.seed = seed;
            f.flicker = amount;
            f.glows = glows;
        });

    private static MeshRenderer?[] ChildGlows(SceneObject holder, string name)
    {
        var found = new List<MeshRenderer?>();
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var child = holder.Transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                found.Add(child.GetComponent<MeshRenderer>());
            }
        }
        return [.. found];
    }

    // Small unlit specks, opaque so the daylight drawn over them lays its haze on them as on the air.
    private static void Dust(Scene scene, Vector3 foot, float bottom, float top, float radius, int count)
    {
        var holder = scene.CreateObject(ShaftDustName, foot);
        var motes = new MeshRenderer?[count];
        for (var i = 0; i < count; i++)
        {
            var mote = scene.CreateObject(MoteName, holder);
            // A few larger flecks among the fine dust.
            var size = i % 7 == 0 ? 0.042f : 0.028f + (0.01f * ((i * 37 % 11) / 10f));
            mote.Transform.LocalScale = new Vector3(size);
            motes[i] = mote.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Sphere;
                r.Color = SunlitDust;
                r.Unlit = true;
            });
        }
        holder.AddComponent<ShaftDust>(d =>
        {
            d.motes = motes;
            d.radius = radius;
            d.bottom = bottom;
            d.top = top;
        });
    }
}
