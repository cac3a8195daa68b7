using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A rock resting on a tipping beam over a shaft: a weight placed on the beam's other end lets the rock
/// fall down the shaft, out of sight, onto the glass far below (which is found broken when its room is
/// next entered). Should the crane's chest still hang ("PuzzleID_4" 0) when the rock goes, the weight
/// is counted as back in its first hiding place ("PuzzleID_23" cleared) and the player hears of it.
/// </summary>
public sealed class DropRockGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 6;

    /// <summary>Read: 0 makes the drop put the weight back.</summary>
    public const int CranePuzzle = 4;

    /// <summary>Written 0 when the weight is put back.</summary>
    public const int WeightTakenPuzzle = 23;

    /// <summary>The bottom text said when the weight is put back.</summary>
    public const int WeightBackText = 8;

    public const float WeightBackTextDelay = 1.5f;

    /// <summary>Below this height the rock is out of sight down the shaft.</summary>
    public const float GoneHeight = -10f;

    /// <summary>Clips of <see cref="rockSoundPlayer"/>: the rock rumbling away down the shaft, its thud far below, the glass giving way.</summary>
    public const int FallClip = 0;

    public const int ThudClip = 1;
    public const int GlassClip = 2;

    private static readonly PuzzleKey CraneKey = new(CranePuzzle);
    private static readonly PuzzleKey WeightTakenKey = new(WeightTakenPuzzle);

    /// <summary>Held still on the beam until the weight lets it go.</summary>
    public ScriptedBody? rock;

    public bool rockIsFalling;

    public SoundPlayer? rockSoundPlayer;

    // A rock that has gone cannot go twice, whatever reports the slot makes.
    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, rock, nameof(rock));
        if (_opening.Restore(Prefs))
        {
            rock?.SceneObject.SetActive(false);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        if (rock is not null)
        {
            rock.isKinematic = false;
            rockIsFalling = true;
        }
        rockSoundPlayer?.playThisClip(FallClip);
        if (Prefs.GetInt(CraneKey.Name) == 0)
        {
            Prefs.SetInt(WeightTakenKey.Name, 0);
            Invoke(nameof(showDropTextBeforeKranGame), WeightBackTextDelay);
        }
    }

    public void showDropTextBeforeKranGame() => PuzzleActions.ShowBottomText(this, WeightBackText);

    protected override void OnUpdate()
    {
        if (!rockIsFalling || rock is null || rock.Transform.Position.Y >= GoneHeight)
        {
            return;
        }
        rock.SceneObject.SetActive(false);
        rockIsFalling = false;
        rockSoundPlayer?.playThisClip(ThudClip);
        rockSoundPlayer?.playThisClip(GlassClip);
    }
}
