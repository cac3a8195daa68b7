using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>
/// The pipe board in the west niche of the Waterworks. Nine pipe pieces lie turned out of true behind a
/// stone slab; once every piece stands as built (all in place 0) the water rushes through them into the
/// basin, where the brass float comes bobbing up. It writes "ThisGameIsDone_1006", and a visit after that
/// finds the board running, the slab slid aside and the float in the basin until it has gone to the gauge.
/// </summary>
[RunOrder(10)]
public sealed class WaterworksPipeBoard : Component
{
    public const int SolvedText = 142;

    public ButtonScript?[] pipes = [];

    /// <summary>What shows of the water in the pipes and the basin once it runs.</summary>
    public SceneObject?[] water = [];

    /// <summary>The float that bobs up in the basin (item 41).</summary>
    public SceneObject? brassFloat;

    public DragObjectUsingTouch? slab;

    /// <summary>Where the slab stands slid aside.</summary>
    public SceneObject? slabOpenPlace;

    /// <summary>The remark on the board, silent once the water runs.</summary>
    public GotText? boardRemark;

    /// <summary>The running water, louder once the pipes carry it.</summary>
    public AudioSource? waterSound;

    public float quietWaterVolume = 0.25f;
    public float runningWaterVolume = 0.7f;

    public CameraScript_L3? cam;

    private string? _runKey;
    private string? _valvesKey;

    public bool IsRunning => Prefs.GetInt(_runKey ??= ProgressKeys.ThisGameIsDone(WaterworksKeys.PipesRun)) == 1;

    protected override void OnStart()
    {
        _valvesKey = ProgressKeys.ThisGameIsDone(WaterworksKeys.ValvesSet);
        if (IsRunning || Prefs.GetInt(_valvesKey) != 0)
        {
            Run(withFloat: Prefs.GetInt(ProgressKeys.PuzzleID(WaterworksKeys.FloatInGauge)) == 0);
            if (slab is not null && slabOpenPlace is not null)
            {
                slab.Transform.Position = slabOpenPlace.Transform.Position;
            }
        }
        else
        {
            SetWater(false);
            brassFloat?.SetActive(false);
            SetWaterVolume(quietWaterVolume);
            InvokeRepeating(nameof(checkPipes), WaterworksKeys.PollSeconds, WaterworksKeys.PollSeconds);
        }
    }

    /// <summary>Every piece in its place as built: the water runs.</summary>
    public void checkPipes()
    {
        if (IsRunning)
        {
            CancelInvoke(nameof(checkPipes));
            return;
        }
        for (var i = 0; i < pipes.Length; i++)
        {
            if (pipes[i] is not { myRot: 0 })
            {
                return;
            }
        }
        Prefs.SetInt(_runKey!, 1);
        CancelInvoke(nameof(checkPipes));
        Run(withFloat: true);
        cam?.showBottomText(SolvedText);
    }

    private void Run(bool withFloat)
    {
        for (var i = 0; i < pipes.Length; i++)
        {
            var collider = pipes[i]?.GetComponent<Collider>();
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }
        SetWater(true);
        brassFloat?.SetActive(withFloat);
        if (boardRemark is not null)
        {
            boardRemark.Enabled = false;
        }
        SetWaterVolume(runningWaterVolume);
    }

    private void SetWater(bool shown)
    {
        for (var i = 0; i < water.Length; i++)
        {
            water[i]?.SetActive(shown);
        }
    }

    private void SetWaterVolume(float volume)
    {
        if (waterSound is null)
        {
            return;
        }
        waterSound.Volume = Prefs.GetInt(ProgressKeys.SFXOn) == 1 ? volume : 0f;
        if (!waterSound.IsPlaying)
        {
            waterSound.Play();
        }
    }
}
