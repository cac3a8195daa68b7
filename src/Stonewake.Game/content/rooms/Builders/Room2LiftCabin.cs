using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The lift cabin behind the bricked arch: a bronze-framed box of boards hanging on two chains in its shaft,
/// open to the south, with the panel of three buttons and a keyhole on its east wall and a stone bench where
/// the lift key lies. Everything of it is one object, so the cabin rides up and down whole.
/// </summary>
public static class Room2LiftCabin
{
    public const string CabinName = "Lift cabin";
    public const string PanelName = "Lift panel";
    public const string ButtonPrefix = "Lift button ";
    public const int ButtonCount = 3;
    public const string KeyholeSlotName = "LiftKeyhole";
    public const string KeyInKeyholeName = "Lift key in the keyhole";
    public const string LiftKeyName = "Lift key";

    /// <summary>The cabin's floor in the middle; its parts are laid out from here.</summary>
    public static readonly Vector3 CabinOrigin = new(4.5f, 0f, 17.8f);

    public static readonly Vector3 Panel = new(5.8f, 1.3f, 17.6f);
    public static readonly Vector3 LiftKeyPosition = new(5.5f, 0.77f, 18.6f);

    /// <summary>How far the chains run up the shaft above the cabin's roof.</summary>
    private const float ChainTop = 14f;

    private static readonly Color Iron = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Gold = new(0.85f, 0.7f, 0.3f);

    public static string ButtonName(int number) => ButtonPrefix + number;

    public static Room2LiftParts Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var scene = stone.Scene;
        var cabin = scene.CreateObject(CabinName, CabinOrigin);
        Shell(stone, cabin);
        foreach (var x in new[] { 3.6f, 5.4f })
        {
            LineBuilder.Taut(scene, "Lift chain", Iron, LineBuilder.ChainWidth, cabin, Local(new Vector3(x, 3.18f, 17.8f)), Local(new Vector3(x, ChainTop, 17.8f)));
        }
        var (panel, buttons, keyhole, keyIn) = PanelOnTheEastWall(stone, cabin);
        return new Room2LiftParts
        {
            Cabin = cabin,
            Panel = panel,
            Buttons = buttons,
            Keyhole = keyhole,
            KeyInKeyhole = keyIn,
            LiftKey = Key(stone, cabin),
        };
    }

    // Where a point of the court lies in the cabin's own space, while the cabin stands at the court.
    private static Vector3 Local(Vector3 world) => world - CabinOrigin;

    private static void Box(StoneBuilder stone, string name, Vector3 min, Vector3 max, Color color, SceneObject cabin) =>
        stone.Box(name, Local(min), Local(max), color, cabin);

    private static void Shell(StoneBuilder stone, SceneObject cabin)
    {
        var dark = StonePalette.DarkBronze;
        var wood = StonePalette.Wood;
        // The floor's top is the court's floor level, so the cabin's footprint lies on it.
        Box(stone, "Cabin floor", new Vector3(3.05f, -0.08f, 16.45f), new Vector3(5.95f, 0f, 19.15f), dark, cabin);
        Box(stone, "Cabin roof", new Vector3(3.05f, 3.1f, 16.45f), new Vector3(5.95f, 3.18f, 19.15f), dark, cabin);
        foreach (var (x, z) in new[] { (3.1f, 16.5f), (5.9f, 16.5f), (3.1f, 19.1f), (5.9f, 19.1f) })
        {
            stone.Block("Cabin post", Local(new Vector3(x, 1.55f, z)), new Vector3(0.08f, 3.1f, 0.08f), StonePalette.Bronze, cabin);
        }
        Box(stone, "Cabin east wall", new Vector3(5.88f, 0f, 16.5f), new Vector3(5.95f, 3.1f, 19.1f), wood, cabin);
        Box(stone, "Cabin west wall", new Vector3(3.05f, 0f, 16.5f), new Vector3(3.12f, 3.1f, 19.1f), wood, cabin);
        Box(stone, "Cabin back wall", new Vector3(3.1f, 0f, 19.08f), new Vector3(5.9f, 3.1f, 19.15f), wood, cabin);
        Box(stone, "Stone bench", new Vector3(5f, 0f, 18.3f), new Vector3(5.85f, 0.75f, 18.95f), StonePalette.PaleSandstone, cabin);
    }

    // The panel on the east wall: button 1 (down) lowest, button 3 (up) highest, the keyhole below them.
    private static (SceneObject Panel, SceneObject[] Buttons, SceneObject Keyhole, SceneObject KeyIn) PanelOnTheEastWall(StoneBuilder stone, SceneObject cabin)
    {
        var scene = stone.Scene;
        var panel = TapBoxes.Box(scene, PanelName, Panel + new Vector3(0.04f, 0f, 0f), new Vector3(0.04f, 0.8f, 0.5f), cabin);
        stone.Block("Panel plate", Vector3.Zero, new Vector3(0.03f, 0.78f, 0.48f), StonePalette.Bronze, panel);
        var buttons = new SceneObject[ButtonCount];
        for (var n = 1; n <= ButtonCount; n++)
        {
            var button = TapBoxes.Box(scene, ButtonName(n), Panel + new Vector3(-0.02f, -0.1f + (n * 0.15f), 0f), new Vector3(0.05f, 0.11f, 0.11f), cabin);
            buttons[n - 1] = button;
            stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.09f, 0.03f, 0.09f), StonePalette.PaleSandstone, button).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // One, two or three golden studs on its face tell the buttons apart.
            for (var stud = 0; stud < n; stud++)
            {
                stone.Block("Button stud", new Vector3(-0.017f, 0f, (stud - ((n - 1) * 0.5f)) * 0.022f), new Vector3(0.006f, 0.014f, 0.014f), Gold, button);
            }
        }
        var keyhole = TapBoxes.Box(scene, KeyholeSlotName, Panel + new Vector3(-0.02f, -0.25f, 0f), new Vector3(0.05f, 0.13f, 0.13f), cabin);
        stone.Block("Keyhole plate", new Vector3(0.01f, 0f, 0f), new Vector3(0.015f, 0.11f, 0.08f), StonePalette.DarkBronze, keyhole);
        stone.Block("Keyhole", Vector3.Zero, new Vector3(0.02f, 0.06f, 0.02f), Color.Black, keyhole);
        var keyIn = scene.CreateObject(KeyInKeyholeName, Vector3.Zero, keyhole);
        stone.Block("Key bow", new Vector3(-0.05f, 0f, 0f), new Vector3(0.08f, 0.06f, 0.02f), StonePalette.Bronze, keyIn);
        return (panel, buttons, keyhole, keyIn);
    }

    private static SceneObject Key(StoneBuilder stone, SceneObject cabin)
    {
        var key = TapBoxes.Box(stone.Scene, LiftKeyName, LiftKeyPosition, new Vector3(0.27f, 0.08f, 0.12f), cabin);
        stone.Block("Key shank", Vector3.Zero, new Vector3(0.18f, 0.03f, 0.04f), StonePalette.Bronze, key);
        stone.Block("Key bit", new Vector3(0.08f, 0f, 0.03f), new Vector3(0.03f, 0.03f, 0.05f), StonePalette.Bronze, key);
        stone.Block("Key bow", new Vector3(-0.1f, 0f, 0f), new Vector3(0.05f, 0.03f, 0.07f), StonePalette.Bronze, key);
        return key;
    }
}
