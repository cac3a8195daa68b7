using Stonewake.Engine.Audio;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The sounds of the Hall of Drums' puzzles: the three drums, the drum gate's loop, the cog's grinding and
/// the bar's scraping, the cupboard's sliding front. They are made in code, which takes a while, so they are
/// made once for the whole run and every visit to the hall plays the same clips.
/// </summary>
public sealed class Room3Sounds
{
    private Room3Sounds()
    {
        Drums = [LockClips.DrumLow(), LockClips.DrumMiddle(), LockClips.DrumHigh()];
        GateLoop = LockClips.GateLoop();
        CogGrinding = MachineClips.CogGrinding();
        BarScraping = MachineClips.BarScraping();
        CupboardSlide = LockClips.CupboardSlide();
    }

    /// <summary>Low, middle and high, as the drums' ids.</summary>
    public IReadOnlyList<AudioClip> Drums { get; }

    public AudioClip GateLoop { get; }
    public AudioClip CogGrinding { get; }
    public AudioClip BarScraping { get; }
    public AudioClip CupboardSlide { get; }

    public static Room3Sounds For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Runtime.Scenes.Lasting.Service(static _ => new Room3Sounds());
    }
}
