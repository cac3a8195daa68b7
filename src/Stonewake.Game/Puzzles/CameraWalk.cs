using Stonewake.Game.Exploration;

namespace Stonewake.Game.Puzzles;

/// <summary>A puzzle that walks the player somewhere to watch what it opened: input is locked until the camera arrives.</summary>
public static class CameraWalk
{
    public static void To(Component puzzle, moverScript? mover, string moverField)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var camera = RoomServices.Of(puzzle).CameraController;
        if (camera is null || mover is null)
        {
            puzzle.Runtime.Log.Warn($"{puzzle}: no camera controller or no {moverField} to walk to; the view stays where it is");
            return;
        }
        camera.forceMoveToThisMover(mover, false);
    }
}
