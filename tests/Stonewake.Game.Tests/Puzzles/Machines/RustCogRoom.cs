using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

/// <summary>
/// The rusted cog 6 m ahead of the camera (the part the player taps) and the bar it pushes, both turned a
/// little off the axes so a turn or a slide along the wrong axis shows; and the endless cog and bar of the
/// wall above, with the pace the room gives them.
/// </summary>
public static class RustCogRoom
{
    public const string Cog = "Rusted cog";
    public const string Bar = "Sliding bar";
    public const string CogSounds = "Cog sounds";
    public const string BarSounds = "Bar sounds";
    public const string SceneryCog = "Wall cog";
    public const string SceneryBar = "Wall bar";

    public const float SceneryCogSpeed = 30f;
    public const float SceneryFac = 60f;

    public static readonly Vector3 BarStart = new(0.5f, 1.2f, 6f);

    public static void Build(Scene scene) => Build(scene, SceneryFac);

    public static void Build(Scene scene, float sceneryFac)
    {
        MachineRoomKit.Rig(scene);
        MachineRoomKit.Movers(scene);
        var puzzle = MachineRoomKit.Puzzle(scene);
        var cog = MachineRoomKit.Pressable(scene, puzzle, Cog, new Vector3(0f, 2f, 6f), KuggeSliderGame.CogID);
        cog.Transform.Rotation = GateRoomKit.PartRotation;
        var cogSounds = GateRoomKit.Sounds(scene, CogSounds);
        var barSounds = GateRoomKit.Sounds(scene, BarSounds);
        puzzle.AddComponent<KuggeSliderGame>(g =>
        {
            g.kugge = cog.SceneObject;
            g.slider = GateRoomKit.Part(scene, Bar, BarStart);
            g.kuggeSoundPlayer = cogSounds;
            g.sliderSoundPlayer = barSounds;
        });
        scene.CreateObject("Wall scenery").AddComponent<KuggSlider>(k =>
        {
            k.kugge = GateRoomKit.Part(scene, SceneryCog, new Vector3(-2f, 4f, 7f));
            k.slider = GateRoomKit.Part(scene, SceneryBar, new Vector3(-2f, 3f, 7f));
            k.kuggeSpeed = SceneryCogSpeed;
            k.fac = sceneryFac;
        });
    }

    /// <summary>The rotation of a part turned by <paramref name="degrees"/> about its own up axis.</summary>
    public static Quaternion TurnedAboutUp(float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A part's own x axis, as the bars are turned.</summary>
    public static Vector3 BarAxis => Vector3.Transform(Vector3.UnitX, GateRoomKit.PartRotation);
}
