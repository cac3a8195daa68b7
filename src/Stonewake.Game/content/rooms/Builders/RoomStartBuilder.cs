using Stonewake.Engine.Rendering;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What every main room ends its build with: its viewpoints, its lamps, its room start and the music and ambience.</summary>
public static class RoomStartBuilder
{
    public const string ControllerName = "Controller";
    public const string MoverParentName = "MoverParent";

    /// <summary>The room's mover parent with one viewpoint per row, in id order.</summary>
    public static MoverParent AddViewpoints(Scene scene, IReadOnlyList<MoverRow> rows)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var parentObject = scene.CreateObject(MoverParentName);
        parentObject.Tag = MoverParent.ObjectTag;
        var parent = parentObject.AddComponent<MoverParent>();
        MoverBuilder.BuildAll(scene, parent, rows);
        return parent;
    }

    /// <summary>
    /// The room start, built last so everything it points at is in place (its start runs before all others).
    /// The tutorial room's controller also carries the game's only tutorial.
    /// </summary>
    public static void AddController(Scene scene, string roomNumber, MoverParent parent, bool withTutorial = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var controllerObject = scene.CreateObject(ControllerName);
        controllerObject.Tag = ControllerScript.ObjectTag;
        var tutorial = withTutorial ? controllerObject.AddComponent<TutorialScript>() : null;
        var rig = CameraRigBuilder.BuildTemplate(scene.Runtime, tutorial);
        SoundBedBuilder.AddLastingPlayers(scene);
        controllerObject.AddComponent<ControllerScript>(c =>
        {
            c.roomID_string = roomNumber;
            c.camera = rig;
            c.theMoverParent = parent;
        });
    }

    public static void PointLight(Scene scene, string name, Vector3 position, Color color, float range, float intensity)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateObject(name, position).AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = color;
            l.Range = range;
            l.Intensity = intensity;
        });
    }
}
