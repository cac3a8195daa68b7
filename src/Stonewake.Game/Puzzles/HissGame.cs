using Stonewake.Game.Audio;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The lift between the rooms. Its three buttons (<see cref="HissTrips"/>) set the cabin travelling up or
/// down the shaft with the player's view riding in it, and a moment later the room at the other end is
/// loaded through <see cref="myLevelLoader"/>. In the well court and the sun court it works only once its
/// key is in the panel ("PuzzleID_7"); in the deep rooms it always works.
/// <para>
/// Should the other room not be there to load, the player stays: the cabin brings the view back to where
/// it set off from, and the buttons, the bag and the view are given back.
/// </para>
/// </summary>
public sealed class HissGame : Component, IInteractionReceiver, ICorrectItemReceiver, IRoomExits
{
    public const int KeyPuzzleNumber = 7;

    /// <summary>World units a second of the cabin.</summary>
    public const float CabinSpeed = 1f;

    /// <summary>Seconds of the ride before the room change is asked for...</summary>
    public const float DepartureSeconds = 1.5f;

    /// <summary>...which then darkens the screen and loads the room this much later.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>The cabin, with its panel and the player's view in it.</summary>
    public SceneObject? hiss;

    /// <summary>The number of the room this lift stands in: it decides what each button does.</summary>
    public int roomImIn;

    /// <summary>The receivers of the lift's buttons (ids 1, 2, 3); switched off while the lift rides.</summary>
    public InteractableReciever?[] buttonsInteractables = [];

    /// <summary>The lift works.</summary>
    public bool hissKeyOpen;

    /// <summary>The cabin is travelling.</summary>
    public bool moveHiss;

    public Vector3 hissTargetPosition;

    /// <summary>The lift's exit: the buttons set its room and its mover there.</summary>
    public LevelLoader? myLevelLoader;

    /// <summary>The player's eye, carried with the cabin; found through the camera controller when not set.</summary>
    public SceneObject? theMainCamera;

    public Vector3 hissPositionAtStart;
    public Vector3 cameraPositionAtStart;

    /// <summary>Its source loops the chains while the lift rides.</summary>
    public SoundPlayer? mySoundPlayer;

    private readonly PuzzleKey _key = new(KeyPuzzleNumber);
    private CameraController_L1? _cameraController;

    // The buttons are off and the ride is under way, until the room changes (or, failing that, the cabin is back).
    private bool _departed;
    private bool _askedForRoom;
    private bool _comingBack;

    protected override void OnStart()
    {
        SceneReferences.WarnIfMissing(this, hiss, nameof(hiss));
        SceneReferences.WarnIfMissing(this, myLevelLoader, nameof(myLevelLoader));
        if (_key.IsSolved(Prefs))
        {
            hissKeyOpen = true;
        }
    }

    /// <summary>A button of the lift was pressed.</summary>
    public void somethingInteractedWithMe(int id)
    {
        if (roomImIn is 5 or 6 or 7)
        {
            hissKeyOpen = true;
        }
        if (moveHiss || _departed || !hissKeyOpen)
        {
            return;
        }
        var hasTrip = HissTrips.TryGet(roomImIn, id, out var trip);
        if (!hasTrip && HissTrips.IsButton(id))
        {
            return;
        }
        if (!CanRide(id))
        {
            return;
        }
        // A report that is no button of the lift moves no cabin but still leaves by the exit as the room set it up.
        if (hasTrip)
        {
            hissTargetPosition = CabinPosition + trip.CabinTravel;
            myLevelLoader!.roomToLoad = trip.RoomToLoad;
            myLevelLoader.startingLocation = trip.StartingLocation;
            moveHiss = true;
        }
        setOff();
    }

    /// <summary>The lift's key is in the panel.</summary>
    public void JustGotCorrectItem(int id) => hissKeyOpen = true;

    /// <summary>Where the lift's buttons lead from the room it stands in.</summary>
    public void AddStops(List<RoomStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        for (var id = HissTrips.Down; id <= HissTrips.Up; id++)
        {
            if (HissTrips.TryGet(roomImIn, id, out var trip))
            {
                stops.Add(new RoomStop(trip.RoomToLoad, trip.StartingLocation));
            }
        }
    }

    /// <summary>The ride has gone on long enough: the room change begins.</summary>
    public void loadLevelNow()
    {
        if (_cameraController is null || _cameraController.IsDestroyed || myLevelLoader is null)
        {
            return;
        }
        _askedForRoom = true;
        _cameraController.loadLevel(myLevelLoader, LoadDelay);
    }

    protected override void OnUpdate()
    {
        if (!moveHiss)
        {
            return;
        }
        var cabin = MathUtil.MoveTowards(CabinPosition, hissTargetPosition, CabinSpeed * Time.DeltaTime);
        var arrived = Vector3.DistanceSquared(cabin, hissTargetPosition) < MoveToward.ArrivalSquaredDistance;
        if (arrived)
        {
            cabin = hissTargetPosition;
        }
        if (hiss is not null)
        {
            hiss.Transform.Position = cabin;
        }
        if (theMainCamera is not null)
        {
            theMainCamera.Transform.Position = cameraPositionAtStart + (cabin - hissPositionAtStart);
        }
        if (_comingBack && arrived)
        {
            backWhereItSetOff();
        }
    }

    // Checked once the frame's routines have run, so a room change given up in this frame is answered
    // before the next frame's taps: the view stays held until the cabin is back.
    protected override void OnLateUpdate()
    {
        if (!_askedForRoom || myLevelLoader is null || !myLevelLoader.roomChangeGivenUp)
        {
            return;
        }
        _askedForRoom = false;
        _comingBack = true;
        hissTargetPosition = hissPositionAtStart;
        moveHiss = true;
        if (_cameraController is not null)
        {
            _cameraController.lockInput = true;
        }
    }

    private Vector3 CabinPosition => hiss?.Transform.Position ?? Vector3.Zero;

    private bool CanRide(int id)
    {
        if (myLevelLoader is null)
        {
            Log.Warn($"{this}: button {id} was pressed but the lift has no level loader; it stays");
            return false;
        }
        _cameraController = RoomServices.Of(this).CameraController;
        if (_cameraController is null)
        {
            Log.Warn($"{this}: button {id} was pressed but there is no camera controller to ride with; the lift stays");
            return false;
        }
        return true;
    }

    private void setOff()
    {
        var camera = _cameraController!;
        SetButtonsOn(false);
        mySoundPlayer?.startPlayingMyLoop();
        camera.lockInput = true;
        SetInventoryOn(camera, false);
        theMainCamera ??= camera.SceneObject;
        hissPositionAtStart = CabinPosition;
        cameraPositionAtStart = theMainCamera.Transform.Position;
        _departed = true;
        Invoke(nameof(loadLevelNow), DepartureSeconds);
    }

    private void backWhereItSetOff()
    {
        moveHiss = false;
        _comingBack = false;
        _departed = false;
        mySoundPlayer?.stopPlaying();
        SetButtonsOn(true);
        if (_cameraController is not null)
        {
            SetInventoryOn(_cameraController, true);
            _cameraController.lockInput = false;
        }
    }

    private void SetButtonsOn(bool on)
    {
        foreach (var button in buttonsInteractables)
        {
            if (button is not null)
            {
                button.Enabled = on;
            }
        }
    }

    private static void SetInventoryOn(CameraController_L1 camera, bool on)
    {
        if (camera.theInventoryScript is not null)
        {
            camera.theInventoryScript.Enabled = on;
        }
    }
}
