namespace Stonewake.Game.Exploration;

/// <summary>
/// Holds a room's movers by index, remembers where the camera is (or is walking to), and after every move
/// decides which movers can be tapped next. Its object carries the tag "MoverParent".
/// </summary>
public sealed class MoverParent : Component
{
    public const string ObjectTag = "MoverParent";

    /// <summary>Text shown in the top panel the first time a checkpoint is reached.</summary>
    public const int CheckPointReachedText = 53;

    /// <summary>Entry i is the mover whose <see cref="moverScript.myID"/> is i.</summary>
    public moverScript[] movers = [];

    /// <summary>Index of the mover the camera stands at or is walking to.</summary>
    public int currentlyHere;

    /// <summary>
    /// False in a room outside the story (the Waterworks): walking there leaves the story's stored start
    /// mover alone, so continuing afterwards starts the story room where the player left it.
    /// </summary>
    public bool storesStartingLocation = true;

    public int currentlyAtThisPosition() => currentlyHere;

    /// <summary>
    /// The camera goes to mover <paramref name="ID"/>: remember it (also for a restart of the room), mark a
    /// checkpoint the first time, and make exactly the movers reachable from it tappable.
    /// </summary>
    public void clickedThisMover(int ID)
    {
        if ((uint)ID >= (uint)movers.Length || movers[ID] is null)
        {
            Log.Warn($"{this}: there is no mover {ID} (the room has {movers.Length}); the camera's place is unchanged");
            return;
        }
        var target = movers[ID];
        currentlyHere = ID;
        if (storesStartingLocation)
        {
            Prefs.SetInt(ProgressKeys.StartingLocation, target.myID);
        }
        if (target.checkPointID != 0)
        {
            var key = ProgressKeys.CheckPoint(target.checkPointID);
            if (Prefs.GetInt(key) != 1)
            {
                Prefs.SetInt(key, 1);
                ShowCheckPointReached();
            }
        }
        var reachable = target.activateThese;
        if (reachable.Length < movers.Length)
        {
            // A content slip: the movers the list misses stay shut rather than guessed at.
            Log.Warn($"Mover {target.Name} (id {ID}) lists {reachable.Length} reachable flags for {movers.Length} movers");
        }
        for (var i = 0; i < movers.Length; i++)
        {
            var mover = movers[i];
            if (mover is null)
            {
                continue;
            }
            if (i < reachable.Length && reachable[i])
            {
                mover.justGotActivated();
            }
            else
            {
                mover.SetTappable(false);
            }
        }
    }

    private void ShowCheckPointReached()
    {
        var panels = RoomServices.Of(this).TextPanels;
        if (panels is null)
        {
            Log.Warn($"{this}: no text panel to announce the checkpoint in");
            return;
        }
        panels.incomingTextTop(false, CheckPointReachedText, true, false);
    }
}
