/*
 * Sets up the room that the reader tests share and gives them short ways to reach its parts. The
 * constructor makes the host, fills the preferences and only then loads the scene, which runs
 * Build; Build creates the objects and sets the readers that Letters, Notes, Camera and Panels
 * lead back to. Texts can be checked from two sides: what the page shows, and what the table
 * parsed here says it should show.
 */
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Documents;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Exploration;
using Stonewake.Game.Interaction;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Documents;

/// <summary>
/// A started room with the game's text tables, a camera controller with its shared sounds, the two text
/// panels and both readers as <see cref="ReadersBuilder"/> makes them. Sound effects are on; the store is
/// prepared before the room loads.
/// </summary>
public sealed class ReadersRoom : IDisposable
{
    public const string RoomScene = "Room_Readers";

    /// <summary>
    /// Null until Build has run, so the properties that use it are of no use inside the store
    /// callback.
    /// </summary>
    private DocumentReaders? _readers;

    public ReadersRoom(DocumentPictures pictures, Action<PreferenceStore>? store = null, string language = "English")
    {
        Host = new HeadlessHost(
            new SceneList([new SceneDefinition(RoomScene, scene => Build(scene, pictures))]),
            new HeadlessHostOptions
            {
                TextResources = new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog()),
                SystemLanguage = language,
            });
        // Set before the callback, so a test can still switch the sound effects off. The callback
        // in turn must run before LoadScene, or the room would start without the marks it writes.
        Prefs.SetInt(ProgressKeys.SFXOn, 1);
        store?.Invoke(Prefs);
        Host.LoadScene(RoomScene);
        Host.RunFrame();
        // Parsed apart from the running game, so the expected texts do not pass through the
        // service that supplies the shown ones.
        Table = ShippedTables.Parse(language, new GameLog());
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public Dictionary<string, string> Table { get; }

    public LetterScript Letters => _readers!.Letters;

    public NotesScript Notes => _readers!.Notes;

    public CameraController_L1 Camera => Letters.cameraScript!;

    public MonologScript Panels => Camera.TextPanels!;

    /// <summary>
    /// The cast holds because the headless host plays through a backend that makes no sound and
    /// lists the clips instead.
    /// </summary>
    public List<string> PlayedClips => ((NullAudioBackend)Host.Runtime.Audio).Played;

    /// <summary>
    /// An object counts as shown only if its parents are active too. A name that does not exist
    /// throws in Find, so a misspelt name cannot pass for a hidden object.
    /// </summary>
    public bool Shown(string objectName) => Find(objectName).ActiveInHierarchy;

    public string ShownLetter => Letters.letterText!.Text;

    /// <summary>The letter's text as the table holds it, decoded as the page shows it.</summary>
    public string TableLetter(int id) => LetterText.Decode(Table["letter_" + id]);

    public Texture? NotePicture => Notes.photoImage!.Texture;

    public void Press(string buttonName) => Host.PressButton(buttonName);

    public SceneObject Find(string name) =>
        Host.Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"the room has no {name}");

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The order follows what each step needs: the panels and readers hang on the canvas, the
    /// controller needs the lens and the sounds, the readers need the controller, and the inventory
    /// comes last because it takes all of them.
    /// </summary>
    private void Build(Scene scene, DocumentPictures pictures)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var panels = TextPanelsBuilder.Build(canvas);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = CameraController_L1.ObjectTag;
        var lens = cameraObject.AddComponent<Camera>();
        var sounds = SoundBuilder.AddCameraSounds(cameraObject);
        var controller = cameraObject.AddComponent<CameraController_L1>(c =>
        {
            c.mainCamera = lens;
            c.mySoundPlayer = sounds;
        });
        _readers = ReadersBuilder.Build(canvas, controller, pictures);
        BareInventory.AddTo(controller, panels, _readers.Letters, _readers.Notes);
    }
}
