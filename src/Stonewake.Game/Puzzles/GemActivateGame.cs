using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// One hollow of the sun altar: a dull gem laid in it drinks the sunlight, glows, and after six seconds
/// comes back to the player charged. The charged gem counts as the player's from the moment the dull one
/// is laid down, so leaving the terrace during the glow loses nothing; the handing over itself (sound and
/// picture) happens only if the player is still there. The red hollow answers slot 72 and gives item 35,
/// the blue one slot 27 and item 21.
/// </summary>
public sealed class GemActivateGame : Component, ICorrectItemReceiver
{
    public const int BluePuzzle = 27;
    public const int RedPuzzle = 72;
    public const int ChargedBlueItem = 21;
    public const int ChargedRedItem = 35;

    /// <summary>The top text shown while the gem glows.</summary>
    public const int GlowText = 27;

    public const float ChargeSeconds = 6f;
    public const float GlowTextDelay = 0.5f;

    private static readonly PuzzleKey BlueKey = new(BluePuzzle);
    private static readonly PuzzleKey RedKey = new(RedPuzzle);
    private static readonly string ChargedBlueKey = ProgressKeys.CollectedItem(ChargedBlueItem);
    private static readonly string ChargedRedKey = ProgressKeys.CollectedItem(ChargedRedItem);

    /// <summary>The gem shown in the hollow once it is laid there.</summary>
    public SceneObject? gem;

    /// <summary>The glow while the gem charges (its running time set to the charge, six seconds).</summary>
    public ParticleBurst? gemParticleSystem;

    /// <summary>Set per object: the red gem's hollow, else the blue one's.</summary>
    public bool red;

    /// <summary>Its own clip is the hum of the charging gem, about as long as the charge.</summary>
    public SoundPlayer? humSoundPlayer;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, gem, nameof(gem));
        if ((!red && BlueKey.IsSolved(Prefs)) || (red && RedKey.IsSolved(Prefs)))
        {
            gem?.SetActive(false);
        }
    }

    public void JustGotCorrectItem(int id)
    {
        string handBack;
        if (id == RedPuzzle)
        {
            Prefs.SetInt(ChargedRedKey, 1);
            handBack = nameof(showRedGemRecieved);
        }
        else if (id == BluePuzzle)
        {
            Prefs.SetInt(ChargedBlueKey, 1);
            handBack = nameof(showBlueGemRecieved);
        }
        else
        {
            return;
        }
        gemParticleSystem?.Play();
        humSoundPlayer?.playMyClip();
        Invoke(handBack, ChargeSeconds);
        Invoke(nameof(showGlowText), GlowTextDelay);
    }

    public void showGlowText() => PuzzleActions.ShowTopText(this, GlowText);

    public void showRedGemRecieved() => handBackCharged(ChargedRedItem);

    public void showBlueGemRecieved() => handBackCharged(ChargedBlueItem);

    private void handBackCharged(int item)
    {
        PuzzleActions.GiveItem(this, item);
        gem?.SetActive(false);
        // The charged gem is in the player's hands now; the empty hollow has nothing left to glow.
        gemParticleSystem?.Stop();
    }
}
