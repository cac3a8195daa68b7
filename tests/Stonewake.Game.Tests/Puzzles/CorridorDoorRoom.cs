using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The corridor door: a lock plank across a door, its sound player and the mover beyond.</summary>
public static class CorridorDoorRoom
{
    public const int KeyId = 24;
    public const string Plank = "Lock plank";
    public const string Door = "Door";
    public const string FarMover = "Other corridor";
    public const string Sounds = "Door sounds";
    public const string LockClip = Sounds + " 0";
    public const string DoorClip = Sounds + " 1";

    public static void Build(Scene scene)
    {
        var plank = GateRoomKit.Part(scene, Plank, new Vector3(0f, 1f, 5f));
        var door = GateRoomKit.Part(scene, Door, new Vector3(0f, 0f, 5.2f));
        var mover = GateRoomKit.Mover(scene, FarMover, new Vector3(0f, 0f, 9f));
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        scene.CreateObject(GateRoom.PuzzleObject).AddComponent<DoorToOtherCorridorGame>(g =>
        {
            g.lockPlank = plank;
            g.door = door;
            g.theSoundPlayer = sounds;
            g.moverOnOTherSide = mover;
        });
    }

    /// <summary>The part's rotation after a turn the negative way by <paramref name="degrees"/> about its own <paramref name="axis"/>.</summary>
    public static Quaternion TurnedBack(Vector3 axis, float degrees) =>
        GateRoomKit.PartRotation * Quaternion.CreateFromAxisAngle(axis, -degrees * MathF.PI / 180f);
}
