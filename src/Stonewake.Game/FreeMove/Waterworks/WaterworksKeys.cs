namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>The Waterworks' progress: the four machine keys ("ThisGameIsDone_" + n) and its slots and alcove ("PuzzleID_" + n).</summary>
public static class WaterworksKeys
{
    /// <summary>The pipes carry the water into the basin.</summary>
    public const int PipesRun = 1006;

    /// <summary>The valves send the water into the sluice channel.</summary>
    public const int ValvesSet = 1008;

    /// <summary>The three drums are rolled shut and the sluice gate has dropped.</summary>
    public const int SluiceShut = 103;

    /// <summary>The hand-wheel has sent the water to the great wheel.</summary>
    public const int WheelTurning = 102;

    /// <summary>The valve handle is on its hub.</summary>
    public const int HandleOnHub = 1201;

    /// <summary>The brass float is in the gauge.</summary>
    public const int FloatInGauge = 1202;

    /// <summary>The alcove of the great wheel is open.</summary>
    public const int AlcoveOpen = 1203;

    public const int ValveHandleItem = 40;
    public const int BrassFloatItem = 41;

    /// <summary>The room's scripts look at their machines this often, in seconds.</summary>
    public const float PollSeconds = 0.25f;
}
