using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A rusted cog holding a bar across a niche. Dry, it will not move; once oiled, a press sets it turning,
/// and as it turns it pushes the bar aside, slowly, for a little over fourteen seconds. The oil's slot keeps
/// "PuzzleID_21", and an oiled cog counts as moved: the room is entered with the bar already aside.
/// </summary>
public sealed class KuggeSliderGame : Component, IInteractionReceiver, ICorrectItemReceiver
{
    public const int OilPuzzleNumber = 21;

    /// <summary>The cog's part id; other reports are not the cog.</summary>
    public const int CogID = 0;

    /// <summary>Degrees the cog turns in all: the float just above 216, so the last frame's step is not lost to rounding.</summary>
    public const float TotalAngle = 216.00002f;

    /// <summary>Degrees a second about the cog's own up axis.</summary>
    public const float CogSpeed = -15f;

    /// <summary>The bar moves one unit along its own x axis for this many degrees of the cog.</summary>
    public const float DegreesPerUnit = 153f;

    private static readonly PartMotion CogTurn = PartMotion.Turn(Vector3.UnitY, 1f, Space.Self);
    private static readonly PartMotion BarSlide = PartMotion.Slide(Vector3.UnitX, Space.Self);

    public SceneObject? kugge;
    public SceneObject? slider;

    /// <summary>Degrees a second; set when the room starts.</summary>
    public float kuggeSpeed = CogSpeed;

    /// <summary>Cog degrees per unit of the bar; set when the room starts.</summary>
    public float fac = DegreesPerUnit;

    /// <summary>Degrees the cog has still to turn; set when the room starts.</summary>
    public float totalAngleToTurn = TotalAngle;

    public bool gotBalsamOil;
    public bool moveSlider;
    public bool gameDone;

    /// <summary>Its source loops the grinding of the cog.</summary>
    public SoundPlayer? kuggeSoundPlayer;

    /// <summary>Its source loops the scraping of the bar.</summary>
    public SoundPlayer? sliderSoundPlayer;

    private PuzzleKey _oilKey = new(OilPuzzleNumber);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, kugge, nameof(kugge));
        SceneReferences.WarnIfMissing(this, slider, nameof(slider));
        totalAngleToTurn = TotalAngle;
        kuggeSpeed = CogSpeed;
        fac = DegreesPerUnit;
        if (_oilKey.IsSolved(Prefs))
        {
            // The bar stands where the whole turn leaves it, so what it covered is free again.
            gameDone = true;
            var turn = MathF.Sign(kuggeSpeed) * TotalAngle;
            CogTurn.Apply(kugge, turn);
            BarSlide.Apply(slider, turn / fac);
        }
    }

    /// <summary>The cog was pressed: with oil it starts turning, once.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (id != CogID || !gotBalsamOil || gameDone)
        {
            return;
        }
        gameDone = true;
        moveSlider = true;
        kuggeSoundPlayer?.startPlayingMyLoop();
        sliderSoundPlayer?.startPlayingMyLoop();
    }

    /// <summary>The oil is in the cog.</summary>
    public void JustGotCorrectItem(int id) => gotBalsamOil = true;

    protected override void OnUpdate()
    {
        if (!moveSlider)
        {
            return;
        }
        var step = kuggeSpeed * Time.DeltaTime;
        CogTurn.Apply(kugge, step);
        BarSlide.Apply(slider, step / fac);
        totalAngleToTurn -= MathF.Abs(step);
        if (totalAngleToTurn <= 0f)
        {
            moveSlider = false;
            kuggeSoundPlayer?.stopPlaying();
            sliderSoundPlayer?.stopPlaying();
        }
    }
}
