using Stonewake.Game.FreeMove.Waterworks;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The eight viewpoints of the Waterworks, in id order: the foot of the entrance stair, the pipe board, the
/// switch panel, the basin, the sluice drums, the hand-wheel, the inscription wall and the alcove of the
/// great wheel, which opens once the wheel turns. The hall is open, its ways lie all round each place,
/// so every viewpoint may turn the whole way round to them.
/// </summary>
public static class Room12Viewpoints
{
    public const int Count = 8;

    public const int Entrance = 0;
    public const int PipeBoard = 1;
    public const int SwitchPanel = 2;
    public const int Basin = 3;
    public const int SluiceDrums = 4;
    public const int HandWheel = 5;
    public const int InscriptionWall = 6;
    public const int WheelAlcove = 7;

    /// <summary>The whole way round sideways, well up and down.</summary>
    public static readonly LookLimits AllRound = new(180f, -180f, 45f, -45f);

    public static MoverRow[] Rows()
    {
        var t = AllRound;
        return
        [
            new(Entrance, "Entrance stair", new(0f, 1.6f, 0.6f), new(0f, 0f, 0f), [1, 2, 3], t),
            new(PipeBoard, "Pipe board", new(-5.4f, 1.6f, 3f), new(0f, 270f, 0f), [0, 3], t),
            new(SwitchPanel, "Switch panel", new(-3.2f, 1.6f, 2.1f), new(10f, 180f, 0f), [0, 3], t),
            new(Basin, "Basin", new(-2.2f, 1.6f, 4.3f), new(20f, 50f, 0f), [0, 1, 2, 4, 6], t),
            new(SluiceDrums, "Sluice drums", new(3.0f, 1.6f, 4.0f), new(22f, 90f, 0f), [3, 5], t),
            new(HandWheel, "Hand-wheel", new(3.4f, 1.6f, 8.5f), new(12f, 90f, 0f), [4, 6, 7], t),
            new(InscriptionWall, "Inscription wall", new(0f, 1.6f, 12.2f), new(0f, 0f, 0f), [3, 5], t),
            new(WheelAlcove, "Great wheel alcove", new(3.2f, 1.6f, 11.6f), new(8f, 60f, 0f), [5], t)
            {
                Condition = WaterworksKeys.AlcoveOpen,
            },
        ];
    }
}
