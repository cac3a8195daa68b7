/*
 * Builds the star panel's scene for the tests. The puzzle object is made first because each star
 * is tied to it, and the MemoryGame component is added last, when the faces, bar and sounds it
 * refers to exist.
 */
using System.Numerics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>The star panel: nine star tiles whose lit faces start hidden, and the lock bar below them.</summary>
public static class StarPanelRoom
{
    public const int KeyId = 60;
    public const string Star = "Star";
    public const string Lock = "Lock bar";
    public const string Sounds = "Lock sounds";
    public const string LockClip = Sounds + " own";

    public static readonly Vector3 LockPosition = new(0f, 0.9f, 6f);

    /// <summary>
    /// Star ids, in the same 0 to 8 numbering that Build gives the tiles and their lit faces.
    /// </summary>
    public static readonly int[] Wanted = [0, 2, 4, 5, 7];

    public static string LitFace(int star) => "Lit star " + star;

    public static void Build(Scene scene)
    {
        var boss = LockRoomKit.PuzzleObject(scene);
        var faces = new Renderer?[9];
        for (var i = 0; i < 9; i++)
        {
            LockRoomKit.Part(scene, Star, i, 9, boss);
            // Star i and its face share an index, so faces must stay in id order. The offsets are
            // centred on zero, from -1.2 for star 0 to 1.2 for star 8.
            faces[i] = LockRoomKit.Picture(scene, LitFace(i), (i - 4) * 0.3f);
        }
        var bar = GateRoomKit.Part(scene, Lock, LockPosition);
        var sounds = GateRoomKit.Sounds(scene, Sounds);
        boss.AddComponent<MemoryGame>(g =>
        {
            g.allMemoryTiles = faces;
            g.theLock = bar;
            g.lockSoundPlayer = sounds;
        });
        LockRoomKit.Rig(scene);
    }
}
