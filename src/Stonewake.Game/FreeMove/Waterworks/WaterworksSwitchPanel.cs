using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>
/// The five valve switches by the stair. Without water pressure (the pipes not running) every switch only
/// earns a remark. With it, raising exactly the first, third and fourth, as the valve table shows, turns
/// the two valve pipes a quarter to send the water into the sluice channel: it writes
/// "ThisGameIsDone_1008", and a later visit finds those three raised and the switches set fast.
/// </summary>
[RunOrder(10)]
public sealed class WaterworksSwitchPanel : Component, ISwitchClickReceiver
{
    public const int NoPressureText = 143;
    public const int SetText = 144;

    /// <summary>Switch k (1 to 5) at index k − 1.</summary>
    public ButtonScript?[] switches = [];

    /// <summary>The two valve pipes, turned a quarter when the pattern is right.</summary>
    public ButtonScript?[] valvePipes = [];

    /// <summary>Which switches are raised, by id; entry 0 is unused.</summary>
    public bool[] raised = new bool[6];

    /// <summary>What shows of the water the valves send into the channel.</summary>
    public SceneObject?[] channelWater = [];

    public CameraScript_L3? cam;

    /// <summary>The pattern of the valve table: switches 1, 3 and 4 raised, 2 and 5 down.</summary>
    public static readonly bool[] Pattern = [false, true, false, true, true, false];

    private string? _valvesKey;
    private string? _runKey;

    protected override void OnStart()
    {
        _valvesKey = ProgressKeys.ThisGameIsDone(WaterworksKeys.ValvesSet);
        _runKey = ProgressKeys.ThisGameIsDone(WaterworksKeys.PipesRun);
        var set = Prefs.GetInt(_valvesKey) == 1;
        ShowChannelWater(set);
        if (!set)
        {
            return;
        }
        for (var id = 1; id < Pattern.Length; id++)
        {
            raised[id] = Pattern[id];
            if (Pattern[id] && id <= switches.Length)
            {
                switches[id - 1]?.mySprite?.SetActive(true);
            }
        }
        SetSwitchesFast();
    }

    public void ButtonJustGotClicked(int ID, int state)
    {
        if ((uint)ID >= (uint)raised.Length)
        {
            Log.Warn($"{this}: there is no switch {ID}");
            return;
        }
        raised[ID] = state == 1;
        if (Prefs.GetInt(_runKey!) == 0)
        {
            cam?.showBottomText(NoPressureText);
            return;
        }
        if (Prefs.GetInt(_valvesKey!) == 1 || !MatchesPattern())
        {
            return;
        }
        Prefs.SetInt(_valvesKey!, 1);
        for (var i = 0; i < valvePipes.Length; i++)
        {
            valvePipes[i]?.PressedMe();
        }
        cam?.showBottomText(SetText);
        SetSwitchesFast();
        ShowChannelWater(true);
    }

    private void ShowChannelWater(bool shown)
    {
        for (var i = 0; i < channelWater.Length; i++)
        {
            channelWater[i]?.SetActive(shown);
        }
    }

    private bool MatchesPattern()
    {
        for (var id = 1; id < Pattern.Length; id++)
        {
            if (raised[id] != Pattern[id])
            {
                return false;
            }
        }
        return true;
    }

    private void SetSwitchesFast()
    {
        for (var i = 0; i < switches.Length; i++)
        {
            var collider = switches[i]?.GetComponent<Collider>();
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }
    }
}
