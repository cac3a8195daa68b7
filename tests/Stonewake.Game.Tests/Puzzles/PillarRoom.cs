/*
 * Builds the scene in which the pillar puzzle is tested and gives the tests the names and places
 * to look its objects up by. Build makes the pillars, their sounds, the blocker, the mover and the
 * click first, then hands them to PelarPussle as references, and finally rigs the room with the
 * text panels. The arrays it passes are indexed by pillar id, 0 to 4, the same id that PillarName,
 * LoopName and LevelPlace take.
 */
using System.Numerics;
using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Ui;
using Stonewake.Game.Audio;
using Stonewake.Game.Interaction;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// The pillar hall: five pillars across the view, each with its grinding loop, a reset button to their
/// left, the blocker behind them, the west gallery's mover, and the text panels with the game's own texts.
/// </summary>
public static class PillarRoom
{
    public const int KeyId = 66;
    public const string Pillar = "Pillar";
    public const string Reset = "Reset";
    public const string Blocker = "Pillar blocker";
    public const string WestGallery = "West gallery";
    public const string ButtonSounds = "Button sounds";
    public const string Click = ButtonSounds + " own";
    public const string BottomPanel = "Bottom panel";

    /// <summary>
    /// Indexed by pillar id, so pillar 3 is the one at level 0. Build does not read these levels:
    /// it sets the pillars out through LockRoomKit.Part alone.
    /// </summary>
    public static readonly int[] StartLevels = [-1, 1, -1, 0, 1];

    /// <summary>The game's text tables, so the pillars' remark is the one the player reads.</summary>
    public static ITextResources Texts => new FolderTextResources(ShippedTables.Folder, ".csv", new GameLog());

    public static string PillarName(int id) => LockRoomKit.PartName(Pillar, id);

    public static string ResetName => LockRoomKit.PartName(Reset, PelarPussle.ResetButton);

    public static string LoopName(int id) => "Pillar loop " + id;

    /// <summary>Where pillar <paramref name="id"/> stands level, as the room built it.</summary>
    public static Vector3 LevelPlace(int id) => new((id - 2f) * 0.6f, 1.6f, LockRoomKit.PartDepth);

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var pillars = new SceneObject?[5];
        var loopers = new SoundLooper?[5];
        for (var i = 0; i < 5; i++)
        {
            pillars[i] = LockRoomKit.Part(scene, Pillar, i, 5, boss);
            var holder = scene.CreateObject("Pillar sound " + i);
            var source = holder.AddComponent<AudioSource>(s =>
            {
                // 441 samples at 44100 a second make a silent loop of 10 ms; it starts at volume
                // 0, leaving the fading to the looper.
                s.Clip = new AudioClip(LoopName(i), new float[441], 44100);
                s.Loop = true;
                s.Volume = 0f;
            });
            loopers[i] = holder.AddComponent<SoundLooper>(l =>
            {
                l.mySource = source;
                l.fadeInSpeed = 4f;
                l.fadeOutSpeed = 2f;
            });
        }
        LockRoomKit.Part(scene, Reset, PelarPussle.ResetButton, 5, boss);
        var blocker = scene.CreateObject(Blocker, new Vector3(0f, 1.6f, LockRoomKit.PartDepth + 1f));
        var gallery = GateRoomKit.Mover(scene, WestGallery, new Vector3(0f, 0f, 9f));
        var click = GateRoomKit.Sounds(scene, ButtonSounds);
        boss.AddComponent<PelarPussle>(p =>
        {
            p.pillars = pillars;
            p.pillarSounds = loopers;
            p.knappSound = click;
            p.moverOnOtherSide = gallery;
            p.blocker = blocker;
        });
        LockRoomKit.Rig(scene, Panels(scene), gallery);
    }

    /// <summary>
    /// The panel's active state is checked first, so text left in a hidden panel counts as no text.
    /// </summary>
    public static string BottomText(GateRoom room) =>
        room.Find(BottomPanel).ActiveSelf ? room.Find(BottomPanel).GetComponent<UiText>()!.Text : "";

    /// <summary>
    /// Each UiText sits on its own background object, so switching the background off hides the
    /// text with it; BottomText relies on this pairing.
    /// </summary>
    private static MonologScript Panels(Scene scene)
    {
        var canvas = scene.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var top = scene.CreateObject("Top panel", canvas);
        var topText = top.AddComponent<UiText>();
        var bottom = scene.CreateObject(BottomPanel, canvas);
        var bottomText = bottom.AddComponent<UiText>();
        return scene.CreateObject("Panels", canvas).AddComponent<MonologScript>(m =>
        {
            m.topTextBackground = top;
            m.topText = topText;
            m.bottomTextBackground = bottom;
            m.bottomText = bottomText;
        });
    }
}
