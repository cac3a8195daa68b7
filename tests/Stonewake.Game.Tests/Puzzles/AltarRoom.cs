using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The sun altar ahead of the camera with its two hollows, each its own puzzle: the red one's slot takes
/// the dull red gem, the blue one's the dull blue gem. Each hollow shows its gem once filled (the slot's
/// extra) and has its glow (a burst as long as the charge) and its hum.
/// </summary>
public static class AltarRoom
{
    public const int DullRedItem = 34;
    public const int DullBlueItem = 32;

    public static string Altar(bool red) => red ? "Red altar" : "Blue altar";

    public static string Hollow(bool red) => Altar(red) + " hollow";

    public static string Gem(bool red) => Altar(red) + " gem";

    public static string Glow(bool red) => Altar(red) + " glow";

    public static string Hum(bool red) => Altar(red) + " hum";

    public static int Slot(bool red) => red ? GemActivateGame.RedPuzzle : GemActivateGame.BluePuzzle;

    public static int DullItem(bool red) => red ? DullRedItem : DullBlueItem;

    public static int ChargedItem(bool red) => red ? GemActivateGame.ChargedRedItem : GemActivateGame.ChargedBlueItem;

    public static void Build(Scene scene)
    {
        Hollow(scene, red: true, new Vector3(-0.7f, 1.4f, 4f));
        Hollow(scene, red: false, new Vector3(0.7f, 1.4f, 4f));
    }

    private static void Hollow(Scene scene, bool red, Vector3 position)
    {
        var altar = scene.CreateObject(Altar(red), position);
        var gem = scene.CreateObject(Gem(red), position + new Vector3(0f, 0.1f, 0f));
        var glow = scene.CreateObject(Glow(red), position + new Vector3(0f, 0.1f, 0f)).AddComponent<ParticleBurst>(b => b.runningTime = GemActivateGame.ChargeSeconds);
        var slot = EventRoom.Slot(scene, Hollow(red), position, DullItem(red), Slot(red), altar);
        slot.objectsThatShouldAlsoBeActivated = [gem];
        var hum = GateRoomKit.Sounds(scene, Hum(red), clips: 0);
        altar.AddComponent<GemActivateGame>(g =>
        {
            g.red = red;
            g.gem = gem;
            g.gemParticleSystem = glow;
            g.humSoundPlayer = hum;
        });
    }
}
