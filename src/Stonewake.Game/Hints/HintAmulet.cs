using Stonewake.Game.Interaction;

namespace Stonewake.Game.Hints;

/// <summary>
/// The hint amulet the hint stone sets before the player: a tap on it picks it up and opens the hint
/// panel with the amulet's own words. It is its own part's boss: its pressable part reports here.
/// </summary>
public sealed class HintAmulet : Component, IInteractionReceiver
{
    /// <summary>Set when the amulet is given.</summary>
    public HintSystemScript? theHintSystem;

    public void somethingInteractedWithMe(int id)
    {
        if (theHintSystem is null || theHintSystem.IsDestroyed)
        {
            Log.Warn($"{this}: no hint stone gave this amulet; picking it up opens nothing");
        }
        else
        {
            theHintSystem.justClickedOpenHint(true);
        }
        Destroy(SceneObject);
    }
}
