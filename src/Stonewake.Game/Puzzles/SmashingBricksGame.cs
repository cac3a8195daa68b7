using Stonewake.Engine.Physics;
using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A bricked-up arch with a crack: the hammer struck into the crack bursts the wall, its bricks fly out
/// into the court and are gone four seconds later, and the way behind is open at once. The scene can
/// also set <see cref="explode"/> to burst it. The arch keeps its own key, written at the blow.
/// </summary>
public sealed class SmashingBricksGame : Component, ICorrectItemReceiver
{
    public const int PuzzleNumber = 45;

    /// <summary>The blow: its force, how far it reaches from <see cref="smashOrigin"/>, and how much it throws upwards.</summary>
    public const float ExplosionForce = 18000f;

    public const float ExplosionRadius = 3f;
    public const float UpwardsModifier = 0.5f;

    public const int SmashText = 34;

    /// <summary>Seconds the bricks lie about before they are cleared away.</summary>
    public const float BricksLinger = 4f;

    /// <summary>The bricks, held still in the wall until the blow.</summary>
    public ScriptedBody?[] smashableBricks = [];

    /// <summary>Where the blow lands, just behind the crack.</summary>
    public SceneObject? smashOrigin;

    /// <summary>The collider of the hammer's slot: the crack stops taking items once the wall is gone.</summary>
    public Collider? hammerListener;

    /// <summary>Its own clip is the crash of the wall.</summary>
    public SoundPlayer? soundPlayer;

    public moverScript? moverInside;

    /// <summary>Keeps taps off what lies behind the wall while it stands.</summary>
    public SceneObject? blocker;

    /// <summary>Set by the scene to burst the wall once, as if the hammer were placed.</summary>
    public bool explode;

    private Opening _opening = new(PuzzleNumber, OpeningKey.WrittenByPuzzle);

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, smashOrigin, nameof(smashOrigin));
        SceneReferences.WarnIfMissing(this, moverInside, nameof(moverInside));
        if (!_opening.Restore(Prefs))
        {
            return;
        }
        removeBricks();
        switchOffHammerListener();
        WayOpening.HideBlocker(blocker);
    }

    public void JustGotCorrectItem(int id) => smash();

    protected override void OnUpdate()
    {
        if (explode)
        {
            explode = false;
            smash();
        }
    }

    public void removeBricks()
    {
        for (var i = 0; i < smashableBricks.Length; i++)
        {
            smashableBricks[i]?.SceneObject.SetActive(false);
        }
    }

    private void smash()
    {
        if (!_opening.Begin(Prefs))
        {
            return;
        }
        var origin = smashOrigin?.Transform.Position ?? Transform.Position;
        for (var i = 0; i < smashableBricks.Length; i++)
        {
            var brick = smashableBricks[i];
            if (brick is null)
            {
                continue;
            }
            brick.isKinematic = false;
            brick.AddExplosionForce(ExplosionForce, origin, ExplosionRadius, UpwardsModifier);
        }
        switchOffHammerListener();
        soundPlayer?.playMyClip();
        PuzzleActions.ShowBottomText(this, SmashText);
        Invoke(nameof(removeBricks), BricksLinger);
        WayOpening.MakeTappable(this, moverInside);
        WayOpening.HideBlocker(blocker);
    }

    private void switchOffHammerListener()
    {
        if (hammerListener is not null)
        {
            hammerListener.Enabled = false;
        }
    }
}
