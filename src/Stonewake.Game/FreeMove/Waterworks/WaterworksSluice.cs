using Stonewake.Engine.Audio;
using Stonewake.Engine.Physics;
using Stonewake.Game.Exploration;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.FreeMove.Waterworks;

/// <summary>
/// The sluice and the great wheel. Rolling the three stone drums to their stops drops the sluice gate
/// ("ThisGameIsDone_103"). With the valve handle on its hub the hand-wheel can be turned; two full turns
/// send the water to the great wheel if the float is in the gauge, the valves are set and the sluice is
/// shut: the wheel turns and sings, the grille of its alcove rises and the way in opens ("ThisGameIsDone_102",
/// "PuzzleID_1203"). Turned too early, the hand-wheel only spins back.
/// </summary>
[RunOrder(10)]
public sealed class WaterworksSluice : Component
{
    public const int SluiceShutText = 146;
    public const int TooEarlyText = 148;

    /// <summary>Degrees a second the great wheel turns once the water drives it.</summary>
    public const float WaterWheelDegreesPerSecond = 24f;

    public RollObjectUsingTouch?[] drums = [];
    public RotateObjectUsingTouch? handWheel;

    /// <summary>The valve handle lying on the pipe board's sill (item 40), gone once it is on the hub.</summary>
    public SceneObject? valveHandle;

    public SceneObject? sluiceGate;

    /// <summary>Where the gate stands once the drums no longer hold it.</summary>
    public SceneObject? sluiceGateShutPlace;

    /// <summary>The great wheel, turning about its own x axis once the water reaches it.</summary>
    public SceneObject? waterWheel;

    /// <summary>What shows of the water falling onto the great wheel.</summary>
    public SceneObject?[] wheelWater = [];

    public AudioSource? waterWheelSound;

    /// <summary>The viewpoint in the great wheel's alcove.</summary>
    public moverScript? alcoveMover;

    /// <summary>The grille across the alcove's arch, and where it stands raised.</summary>
    public SceneObject? alcoveGrille;

    public SceneObject? alcoveGrilleOpenPlace;

    public CameraScript_L3? cam;

    public bool waterWheelTurning;

    private string? _sluiceKey;
    private string? _wheelKey;

    protected override void OnStart()
    {
        _sluiceKey = ProgressKeys.ThisGameIsDone(WaterworksKeys.SluiceShut);
        _wheelKey = ProgressKeys.ThisGameIsDone(WaterworksKeys.WheelTurning);
        if (Prefs.GetInt(ProgressKeys.PuzzleID(WaterworksKeys.HandleOnHub)) == 1)
        {
            valveHandle?.SetActive(false);
        }
        if (Prefs.GetInt(_wheelKey) == 1)
        {
            StartWaterWheel();
            return;
        }
        SetWheelWater(false);
        if (Prefs.GetInt(_sluiceKey) == 1)
        {
            DropGate();
        }
        InvokeRepeating(nameof(checkSluice), WaterworksKeys.PollSeconds, WaterworksKeys.PollSeconds);
    }

    protected override void OnUpdate()
    {
        if (waterWheelTurning && waterWheel is not null)
        {
            waterWheel.Transform.Rotate(Vector3.UnitX, WaterWheelDegreesPerSecond * Time.DeltaTime);
        }
    }

    public void checkSluice()
    {
        if (Prefs.GetInt(_sluiceKey!) == 0 && AllDrumsAtStop())
        {
            Prefs.SetInt(_sluiceKey!, 1);
            for (var i = 0; i < drums.Length; i++)
            {
                SetCollider(drums[i], false);
            }
            DropGate();
            cam?.showBottomText(SluiceShutText);
        }
        if (handWheel is null || handWheel.angleCounterForClamp < handWheel.maxRot)
        {
            return;
        }
        if (Prefs.GetInt(ProgressKeys.ThisGameIsDone(WaterworksKeys.ValvesSet)) == 1
            && Prefs.GetInt(_sluiceKey!) == 1
            && Prefs.GetInt(ProgressKeys.PuzzleID(WaterworksKeys.FloatInGauge)) == 1)
        {
            Prefs.SetInt(_wheelKey!, 1);
            Prefs.SetInt(ProgressKeys.PuzzleID(WaterworksKeys.AlcoveOpen), 1);
            CancelInvoke(nameof(checkSluice));
            handWheel.stoppedPressingMe();
            SetCollider(handWheel, false);
            alcoveMover?.SetTappable(true);
            StartWaterWheel();
            cam?.showFinalText();
            return;
        }
        cam?.showBottomText(TooEarlyText);
        handWheel.resetTurning();
    }

    private bool AllDrumsAtStop()
    {
        if (drums.Length == 0)
        {
            return false;
        }
        for (var i = 0; i < drums.Length; i++)
        {
            if (drums[i] is not { } drum || drum.totalAngle < drum.maxClamp)
            {
                return false;
            }
        }
        return true;
    }

    private void DropGate()
    {
        if (sluiceGate is not null && sluiceGateShutPlace is not null)
        {
            sluiceGate.Transform.Position = sluiceGateShutPlace.Transform.Position;
        }
    }

    private void StartWaterWheel()
    {
        waterWheelTurning = true;
        if (alcoveGrille is not null && alcoveGrilleOpenPlace is not null)
        {
            alcoveGrille.Transform.Position = alcoveGrilleOpenPlace.Transform.Position;
        }
        SetWheelWater(true);
        if (waterWheelSound is not null && Prefs.GetInt(ProgressKeys.SFXOn) == 1 && !waterWheelSound.IsPlaying)
        {
            waterWheelSound.Play();
        }
    }

    private void SetWheelWater(bool shown)
    {
        for (var i = 0; i < wheelWater.Length; i++)
        {
            wheelWater[i]?.SetActive(shown);
        }
    }

    private static void SetCollider(Component? part, bool enabled)
    {
        var collider = part?.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
