using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A cauldron whose ring lies under dark water: the water poured down the chute comes first, and only
/// then does the firewood below take the fire; the fire boils the water away and the ring can be taken.
/// Both slots write their own keys; the cauldron reads them when the room starts. The drip of the
/// chute's water is heard whenever the room is.
/// </summary>
public sealed class CauldronGame : Component, ICorrectItemReceiver
{
    /// <summary>The water's slot.</summary>
    public const int WaterPuzzle = 19;

    /// <summary>The fire's slot.</summary>
    public const int FirePuzzle = 20;

    /// <summary>The clip of <see cref="waterSoundPlayer"/> played when the water goes down the chute.</summary>
    public const int PourClip = 0;

    private static readonly PuzzleKey WaterKey = new(WaterPuzzle);
    private static readonly PuzzleKey FireKey = new(FirePuzzle);

    /// <summary>The ring in the cauldron; it can be taken ("Collectable") once the fire burns.</summary>
    public SceneObject? ringInCauldron;

    /// <summary>The fire's waiting slot; it takes an item ("WaitingForItem") once the water is in.</summary>
    public SceneObject? fireListener;

    public SceneObject? waterInSlide;
    public SceneObject? fire;
    public SceneObject? waterInCauldron;

    /// <summary>Its source loops the drip; clip 0 is the pour.</summary>
    public SoundPlayer? waterSoundPlayer;

    /// <summary>Its source loops the crackle of the burning fire.</summary>
    public SoundPlayer? fireSoundPlayer;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, ringInCauldron, nameof(ringInCauldron));
        SceneReferences.WarnIfMissing(this, fireListener, nameof(fireListener));
        SceneReferences.WarnIfMissing(this, fire, nameof(fire));
        if (FireKey.IsSolved(Prefs))
        {
            lightFire();
        }
        if (Prefs.GetInt(WaterKey.Name) != 0)
        {
            openFireSlot();
        }
        else
        {
            waterInSlide?.SetActive(false);
        }
        waterSoundPlayer?.startPlayingMyLoop();
    }

    public void JustGotCorrectItem(int id)
    {
        if (id == WaterPuzzle)
        {
            waterInSlide?.SetActive(true);
            openFireSlot();
            waterSoundPlayer?.playThisClip(PourClip);
        }
        else if (id == FirePuzzle)
        {
            lightFire();
        }
    }

    private void openFireSlot()
    {
        if (fireListener is not null)
        {
            fireListener.Tag = WaitingForObject.ObjectTag;
        }
    }

    // The fire burns on in a room entered after it was lit, crackle and all: it is what the room looks like now.
    private void lightFire()
    {
        fire?.SetActive(true);
        if (ringInCauldron is not null)
        {
            ringInCauldron.Tag = CollectableScript.ObjectTag;
        }
        waterInCauldron?.SetActive(false);
        fireSoundPlayer?.startPlayingMyLoop();
    }
}
