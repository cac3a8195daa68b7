using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A grille that grinds up once the right item is placed in its slot; the mover behind it can be tapped
/// when the grille is fully up. The grille's own key is written here, whatever the slot's id.
/// </summary>
public sealed class KraklaGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 39;

    /// <summary>World units the grille rises.</summary>
    public const float GallerLift = 3f;

    /// <summary>World units a second.</summary>
    public const float GallerSpeed = 0.5f;

    public SceneObject? galler;

    /// <summary>Its source loops the grinding while the grille rises.</summary>
    public SoundPlayer? gallerSoundPlayer;

    /// <summary>The mover behind the grille.</summary>
    public moverScript? mover;

    public bool moveGaller;
    public float gallerDistance;

    private CountdownOpening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle, PartMotion.Rise, GallerLift, GallerSpeed);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, galler, nameof(galler));
        SceneReferences.WarnIfMissing(this, mover, nameof(mover));
        _opening.Restore(this, galler, ref gallerDistance, OpeningWay.To(mover));
    }

    public void JustGotCorrectItem(int id) => _opening.Begin(this, ref moveGaller, gallerSoundPlayer);

    protected override void OnUpdate() =>
        _opening.Run(this, galler, ref moveGaller, ref gallerDistance, gallerSoundPlayer, OpeningWay.To(mover));
}
