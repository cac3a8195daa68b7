using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Storage;
using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Menus;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Menus;

/// <summary>
/// The game's own scene list and shipped texts, headless, opened in the main menu (or another scene)
/// after the test has prepared the store. Buttons are pressed where they are drawn.
/// </summary>
public sealed class MenuGame : IDisposable
{
    /// <param name="lendPictures">False leaves the rig's pictures for the game to make itself, as a run of the program does.</param>
    public MenuGame(Action<PreferenceStore>? store = null, string? dataFolder = null, string scene = MainMenuScene.Name, bool lendPictures = true)
    {
        var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions { DataFolder = dataFolder });
        Host = lendPictures ? SharedRigPictures.LendTo(host) : host;
        store?.Invoke(Prefs);
        Host.LoadScene(scene);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public string SceneName => Host.Scene.Name;

    public MainMenuScript Menu =>
        Host.Runtime.Scenes.FindComponent<MainMenuScript>() ?? throw new InvalidOperationException("the main menu is not open");

    public PlayTimeCounter Counter =>
        PlayTimeCounter.FindLasting(Host.Runtime) ?? throw new InvalidOperationException("no play-time counter lives");

    public CameraController_L1 Camera =>
        Host.Runtime.Scenes.FindWithTag(CameraController_L1.ObjectTag)?.GetComponent<CameraController_L1>()
        ?? throw new InvalidOperationException("the room has no camera");

    /// <summary>The mover the camera stands at in the room.</summary>
    public int Here =>
        Host.Runtime.Scenes.FindWithTag(MoverParent.ObjectTag)?.GetComponent<MoverParent>()?.currentlyHere
        ?? throw new InvalidOperationException("the scene has no movers");

    public float Clock => Host.Runtime.Clock.Time;

    public List<LogLine> Warnings => Host.Log.Lines.Where(line => line.Level != LogLevel.Info).ToList();

    public bool Shown(string name) => Host.Runtime.Scenes.FindByName(name)?.ActiveInHierarchy ?? false;

    public void Press(string name) => Host.PressButton(name);

    /// <summary>Runs frames until <paramref name="scene"/> has replaced the current one.</summary>
    public void ArriveIn(string scene)
    {
        Assert.True(Host.RunUntil(() => SceneName == scene, maxFrames: 600), $"{scene} never opened; still in {SceneName}");
        Host.RunFrame();
    }

    /// <summary>A double tap on the mover's footprint through the camera, then frames until the walk has ended.</summary>
    public void WalkTo(int mover)
    {
        Host.DoubleTap(MoverBuilder.MoverName(mover));
        Assert.True(Host.RunUntil(() => !Camera.movingCameraToNewMover, maxFrames: 1200), "the walk never arrived");
    }

    /// <summary>Runs until the game clock has reached <paramref name="time"/>.</summary>
    public void RunUntilClock(float time) => Assert.True(Host.RunUntil(() => Clock >= time, maxFrames: 100_000));

    /// <summary>A store with a game under way: the first start and a new game have happened, then <paramref name="more"/>.</summary>
    public static Action<PreferenceStore> GameInProgress(Action<PreferenceStore>? more = null) => store =>
    {
        ProgressResets.RunFirstStartInitialisation(store);
        ProgressResets.ResetForNewGame(store);
        store.SetString(ProgressKeys.LastRoomLoaded, "1");
        more?.Invoke(store);
    };

    public void Dispose() => Host.Dispose();
}
