/*
 * Builds one small headless room in code and wraps it in shortcuts, so that tests can tap, drag
 * and read results without setting up a scene themselves. The constructor prepares the texts and
 * the host, applies the caller's preferences and loads the scene; Build, handed over in the scene
 * definition, creates the objects and links them by hand. The shortcuts look their component up
 * again at each use, mostly by way of Camera and Bar, so they depend on the links Build has set. A
 * test owns its room and disposes it, which disposes the host.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.FreeMove;
using Stonewake.Game.Interaction;
using Stonewake.Game.Photo;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.FreeMove;

/// <summary>
/// A small free-move room, headless at 1280 × 720: the camera with its controller, text panels, large
/// picture and inventory bar; mover 0 under the camera's start and movers 1 to 6 in a line ahead of it,
/// two metres apart, each reachable from every other and each looking down the line (pitch 35°) so the
/// footprints ahead are in view; a remark post, two slots (for items 40 and 41) and a pick-up (item 40);
/// the notepad with fourteen note pictures; photo mode, its shutter and the gallery.
/// The room's number is 12 unless the test asks for another. One frame has run.
/// </summary>
public sealed class FreeMoveTestRoom : IDisposable
{
    public const string RoomScene = "Room_Test";
    /// <summary>
    /// Mover ids run from 0 to 6. Build sizes both the rows and each mover's list of neighbours
    /// from this number, and Eye puts the last one at Z = 12.
    /// </summary>
    public const int Movers = 7;
    public const float Pitch = 35f;
    /// <summary>
    /// Served under key_140 in the constructor, which has to match the keyNr Build gives the remark
    /// post.
    /// </summary>
    public const string RemarkText = "A post with a story";
    public const string PinchText = "No way back";
    public const string ItemName = "A valve handle";
    public const string RemarkName = "Remark post";
    public const string SlotName = "Slot for item 40";
    public const string OtherSlotName = "Slot for item 41";
    public const string PickUpName = "Pick-up of item 40";
    /// <summary>
    /// The two slots need different puzzle numbers, because a test tells which one was filled by
    /// the preference stored under its number.
    /// </summary>
    public const int SlotPuzzle = 500;
    public const int OtherSlotPuzzle = 501;
    public const int Item = 40;
    public const int OtherItem = 41;
    public const string NoPhotosText = "No photos yet";
    public const string RoomWord = "Room";
    public const string MemoryFullText = "The memory is full";

    /// <summary>Top of the screen: the ray through it meets nothing.</summary>
    public static readonly Vector2 SkyPoint = new(640f, 700f);

    /// <summary>
    /// Kept in a field because Build takes only the scene. It has to be set before the scene is
    /// loaded, since Build copies it into the room controller.
    /// </summary>
    private readonly string _roomNumber;

    public const string WrongItemText = "Not there.";

    public FreeMoveTestRoom(string roomNumber = "12", Action<PreferenceStore>? store = null, IScreenReader? screen = null, string? dataFolder = null)
    {
        _roomNumber = roomNumber;
        // A small comma-separated table with a header line. The numbers in the keys must follow
        // the ids used in Build: item_40 names Item, for instance. The wrong-item line takes its
        // key from DropRemarks, so it follows a change there.
        var texts = new MemoryTextResources().Add("English", string.Join('\n',
            "Key,Text",
            "key_140," + RemarkText,
            "key_164," + PinchText,
            "item_40," + ItemName,
            "key_2," + NoPhotosText,
            "key_3," + RoomWord,
            "key_4," + MemoryFullText,
            DropRemarks.WrongItemKey + "," + WrongItemText));
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, Build)]),
            new HeadlessHostOptions { TextResources = texts, Screen = screen, DataFolder = dataFolder });
        // Set before the caller's own changes, so that a test can override it, and both come
        // before the scene is loaded, so that the room starts from the stored values.
        Host.Runtime.Prefs.SetInt(ProgressKeys.SFXOn, 1);
        store?.Invoke(Host.Runtime.Prefs);
        Host.LoadScene(RoomScene);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public CameraScript_L3 Camera => Find("Camera").GetComponent<CameraScript_L3>()!;

    public InventoryScript Bar => Camera.Bar!;

    public MoverParent Parent => Find(RoomStartBuilder.MoverParentName).GetComponent<MoverParent>()!;

    public MonologScript Panels => Camera.theMonologScript!;

    /// <summary>
    /// Inactive objects are searched too, so the notepad is found even while its object is switched
    /// off.
    /// </summary>
    public NotepadScript Notepad => Host.Runtime.Scenes.FindComponent<NotepadScript>(includeInactive: true)!;

    public StartPhotoSessionScript PhotoMode => Bar.photoParent!.GetComponent<StartPhotoSessionScript>()!;

    public StartPhotoSessionScript Gallery => Bar.viewPhotoParent!.GetComponent<StartPhotoSessionScript>()!;

    public TakeScreenshot Shutter => Camera.GetComponent<TakeScreenshot>()!;

    public bool BottomShown => Panels.bottomTextBackground!.ActiveSelf;

    public string BottomText => Panels.bottomText!.Text;

    public bool TopShown => Panels.topTextBackground!.ActiveSelf;

    public string TopText => Panels.topText!.Text;

    /// <summary>
    /// The cast holds only while the host plays through NullAudioBackend; another backend would
    /// make this throw.
    /// </summary>
    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    /// <summary>
    /// Builds a new list at each call, so a list taken earlier does not grow with later log lines.
    /// </summary>
    public List<LogLine> Complaints => Host.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();

    public int Here => Parent.currentlyHere;

    /// <summary>
    /// Uses the id as an index, which relies on the movers standing in id order, as the rows in
    /// Build do.
    /// </summary>
    public moverScript Mover(int id) => Parent.movers[id];

    /// <summary>The ids the history holds, oldest first.</summary>
    public int[] History => Camera.lastMoverHit.Take(Camera.moverCounter).Select(m => m!.myID).ToArray();

    public Vector2 ScreenPointOfMover(int id) => Host.ScreenPointOf(MoverBuilder.MoverName(id));

    /// <summary>Two taps on the mover's footprint, <paramref name="gapFrames"/> apart, then frames until any walk has ended.</summary>
    public void DoubleTapMover(int id, int gapFrames = 10)
    {
        // The point is worked out once, from the view before the first tap, so the mover has to be
        // on screen from where the camera stands now.
        Host.DoubleTap(ScreenPointOfMover(id), gapFrames);
        RunUntilStill();
    }

    /// <summary>
    /// Gives up and fails the test after 2000 frames. A camera that never set off also counts as
    /// still, so a test must check Here or History to know that a walk took place.
    /// </summary>
    public void RunUntilStill() => Assert.True(Host.RunUntil(() => !Camera.IsWalking, maxFrames: 2000), "the walk never arrived");

    /// <summary>Steps back as a pinch does (the P key), then frames until the walk back has ended.</summary>
    public void StepBack()
    {
        Host.PressKey(Key.P);
        RunUntilStill();
    }

    /// <summary>Opens the bar with its button and lets it slide up.</summary>
    public void OpenBar()
    {
        Host.PressButton(InventoryBarBuilder.OpenButtonName);
        // Longer than the slide needs: the bar is already in place 13 frames after the button is
        // pressed.
        Host.RunFrames(20);
    }

    /// <summary>The button of the bar showing <paramref name="item"/>.</summary>
    public InventoryButtonScript ButtonOf(int item) => Bar.inventButtonList.First(b => b.ID == item && !b.IsDestroyed);

    public Vector2 CentreOf(InventoryButtonScript button) => button.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>
    /// Throws with the missing object's name, which says more than a null reference further on.
    /// </summary>
    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Even ids stand half a metre to one side and odd ids to the other, two metres further on for
    /// each id: id 3 gives (-0.5, 1.6, 6) and id 4 gives (0.5, 1.6, 8).
    /// </summary>
    public static Vector3 Eye(int id) => new(id % 2 == 0 ? 0.5f : -0.5f, 1.6f, 2f * id);

    /// <summary>
    /// The order matters: an object is created before the ones that refer to it. The notepad needs
    /// the bar's button, the gallery needs the scaler from photo mode, and the camera script needs
    /// nearly all of the interface.
    /// </summary>
    private void Build(Scene scene)
    {
        var rows = new MoverRow[Movers];
        for (var id = 0; id < Movers; id++)
        {
            // All ids but its own, so mover 2 gets 0, 1, 3, 4, 5 and 6.
            var others = Enumerable.Range(0, Movers).Where(o => o != id).ToArray();
            // Mover 0 is moved to the middle, X = 0, so Eye(0) is not its exact place; for the
            // other ids Eye is.
            rows[id] = new MoverRow(id, "Place " + id, Eye(id) with { X = id == 0 ? 0f : Eye(id).X }, new Vector3(Pitch, 0f, 0f), others, new LookLimits(40f, -40f, 30f, -30f));
        }
        var movers = RoomStartBuilder.AddViewpoints(scene, rows);
        movers.storesStartingLocation = false;

        Box(scene, RemarkName, new Vector3(2.2f, 1.2f, 6f)).AddComponent<GotText>(t => t.keyNr = 140);
        // The boxes are 0.4 wide and their centres lie at -1.8 and -1.4, so they meet at -1.6. A
        // drag from one to the other therefore crosses no empty space, which the test of the
        // sticking verdict in ItemDragTests needs.
        Slot(scene, SlotName, new Vector3(-1.8f, 0.8f, 5f), Item, SlotPuzzle);
        Slot(scene, OtherSlotName, new Vector3(-1.4f, 0.8f, 5f), OtherItem, OtherSlotPuzzle);
        var pickUp = Box(scene, PickUpName, new Vector3(1.4f, 0.5f, 4f));
        pickUp.Tag = CollectableScript.ObjectTag;
        pickUp.AddComponent<CollectableScript>(c =>
        {
            c.ID = Item;
            c.ignorePuzzleIDCheck = true;
        });

        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Tag = CameraScript_L3.ObjectTag;
        var camera = cameraObject.AddComponent<Camera>();
        var source = cameraObject.AddComponent<AudioSource>();
        var canvasObject = scene.CreateObject("Interface", cameraObject);
        canvasObject.AddComponent<Canvas>();
        var panels = TextPanelsBuilder.Build(canvasObject);
        var large = scene.CreateObject("Large picture", canvasObject);
        large.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        var largeImage = large.AddComponent<UiImage>(i => i.RaycastTarget = false);
        large.SetActive(false);
        // Index i holds the picture of item i + 1, so 41 entries just reach OtherItem. Each is a
        // separate object, which lets tests compare pictures by reference.
        var pictures = new Texture?[41];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = new Texture("picture of item " + (i + 1), new PixelImage(2, 2, 3));
        }
        var notepadButton = NotepadBuilder.OpenButton(canvasObject);
        var bar = InventoryBarBuilder.Build(canvasObject, cameraObject, pictures);
        var notes = new Texture?[NotepadScript.LastPagedNote];
        for (var i = 0; i < notes.Length; i++)
        {
            notes[i] = new Texture("note " + (i + 1), new PixelImage(2, 2, 3));
        }
        NotepadBuilder.Build(canvasObject, cameraObject, bar.buttonToInventory!, notes, notepadButton);
        var (photoMode, viewFinder, slider, _, scaler) = PhotoUiBuilder.BuildPhotoMode(canvasObject);
        var gallery = PhotoUiBuilder.BuildGallery(canvasObject, scaler);
        var flash = PhotoUiBuilder.BuildFlash(canvasObject);
        // Photo mode, gallery and bar are linked only here, because the links need all of them to
        // exist.
        photoMode.flash = flash.SceneObject;
        photoMode.ViewPhotoParent = gallery.SceneObject;
        photoMode.inventoryObject = bar.SceneObject;
        photoMode.cam = cameraObject;
        gallery.cam = cameraObject;
        bar.photoParent = photoMode.SceneObject;
        bar.viewPhotoParent = gallery.SceneObject;
        cameraObject.AddComponent<TakeScreenshot>(t =>
        {
            t.photoParent = photoMode.SceneObject;
            t.rectT = viewFinder;
        });
        // Covers the whole canvas, so it must not be a raycast target, or it would catch the taps
        // meant for the buttons beneath it.
        var fader = scene.CreateObject("Fader", canvasObject);
        fader.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var fade = fader.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Black;
            i.RaycastTarget = false;
        });
        cameraObject.AddComponent<CameraScript_L3>(c =>
        {
            c.thisCam = camera;
            c.mySource = source;
            c.theMonologScript = panels;
            c.inventoryObject = bar.SceneObject;
            c.largeImageInventory = large;
            c.imageSpriteLarge = largeImage;
            c.fadeBlackScreen = fade;
            // Tests look for "used" and "picked" in the names of the played clips, so these names
            // have to stay; the sound itself is ten silent samples.
            c.usedItemSound = new AudioClip("used", new float[10], 44100);
            c.pickedUpItemSound = new AudioClip("picked", new float[10], 44100);
            c.fovSlider = slider;
        });

        // Comes last because it takes the finished movers and the camera object. The tag is set on
        // the scene object reached through the component that AddComponent returns.
        scene.CreateObject("Controller").AddComponent<Stonewake.Game.FreeMove.FreeMoveRoom>(r =>
        {
            r.roomID_string = _roomNumber;
            r.theMoverParent = movers;
            r.cameraObject = cameraObject;
        }).SceneObject.Tag = Stonewake.Game.FreeMove.FreeMoveRoom.ObjectTag;
    }

    private static SceneObject Box(Scene scene, string name, Vector3 at)
    {
        var box = scene.CreateObject(name, at);
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.4f, 0.4f));
        return box;
    }

    private static void Slot(Scene scene, string name, Vector3 at, int item, int puzzle)
    {
        var slot = Box(scene, name, at);
        slot.Tag = WaitingForObject.ObjectTag;
        // Once filled, the slot is to become untagged, a tag that ItemDropVerdict treats like a
        // plain wall.
        slot.AddComponent<WaitingForObject>(w =>
        {
            w.waitingForID = item;
            w.myPuzzleID = puzzle;
            w.tagNameAfterCompletion = SceneObject.Untagged;
        });
    }
}
