namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>The objects that hold the Flooded Cistern's puzzle controllers, which its parts and slots report to.</summary>
public sealed record Room5Bosses(
    SceneObject Lift,
    SceneObject SunShaft,
    SceneObject TileDrum,
    SceneObject ScarabGate,
    SceneObject EyeStatue,
    SceneObject RungWall,
    SceneObject RingGrille);
