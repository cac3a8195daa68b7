using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The glass over the well and the lens below it. Once the rock has come down the shaft ("PuzzleID_6"),
/// the room is entered with the glass in shards and the lens thrown out onto the floor, where it can be
/// picked up; until then the lens lies under the glass and cannot be taken.
/// </summary>
public sealed class StoneBreakingGlassScript : Component
{
    public const int RockPuzzle = DropRockGame.PuzzleNumber;

    private static readonly PuzzleKey RockKey = new(RockPuzzle);

    /// <summary>The whole glass cap; it goes when broken. The lens must not be under it in the scene.</summary>
    public SceneObject? glass;

    /// <summary>The shards, hidden in the scene until the glass is broken.</summary>
    public SceneObject? brokenGlass;

    /// <summary>The lens (a collectable) behind the glass.</summary>
    public SceneObject? lense;

    /// <summary>Where the lens lies once the glass is broken: on the floor north of the well.</summary>
    public Vector3 lensePositionOnFloor = new(0.6f, 0.05f, 9.7f);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, glass, nameof(glass));
        SceneReferences.WarnIfMissing(this, brokenGlass, nameof(brokenGlass));
        SceneReferences.WarnIfMissing(this, lense, nameof(lense));
        if (!RockKey.IsSolved(Prefs))
        {
            if (lense is not null)
            {
                lense.Tag = SceneObject.Untagged;
            }
            return;
        }
        if (lense is not null)
        {
            lense.Transform.Position = lensePositionOnFloor;
            lense.Tag = CollectableScript.ObjectTag;
        }
        brokenGlass?.SetActive(true);
        glass?.SetActive(false);
    }
}
