/*
 * Checks the state LaserOutsideGames gives the court for a given set of solved keys. The theory
 * turns three flags into keys, opens CourtBeamsRoom with them, and compares beams, strikes, gates,
 * colliders and the temple mover with what the flags predict. It runs no frames of its own after
 * opening, so the expected state has to be in place once the room is open.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;
using Stonewake.Game.Tests.Puzzles.Machines;

namespace Stonewake.Game.Tests.Puzzles.Light;

public sealed class LaserOutsideGamesTests
{
    /// <summary>What the court shows for each set of the red beam (70), the blue beam (42) and the sealed temple (80).</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void The_court_shows_the_beams_solved_below_and_opens_the_gates_they_strike(bool redBeam, bool blueBeam, bool templeSealed)
    {
        // The keys are gathered first because the room takes its solved set when it is opened.
        var keys = new List<int>();
        if (redBeam)
        {
            keys.Add(LaserOutsideGames.RedBeamKey);
        }
        if (blueBeam)
        {
            keys.Add(LaserOutsideGames.BlueBeamKey);
        }
        if (templeSealed)
        {
            keys.Add(LaserOutsideGames.TempleSealedKey);
        }
        using var room = LightRooms.Open(CourtBeamsRoom.Build, [.. keys]);
        var red = Line(room, CourtBeamsRoom.RedLine);
        var blue = Line(room, CourtBeamsRoom.BlueLine);

        Assert.Equal(redBeam, red.Enabled);
        Assert.Equal((redBeam, redBeam), (room.Find(CourtBeamsRoom.RedPyramid).ActiveSelf, room.Find(CourtBeamsRoom.RedParticle).ActiveSelf));
        // Colour and unlit state are checked outside the condition, so they must hold for a beam
        // that is not showing too.
        Assert.Equal(BeamLines.Red, red.Color);
        Assert.True(red.Unlit && blue.Unlit);
        // End points are compared only for a lit beam; nothing is required of the positions of a
        // dark one.
        if (redBeam)
        {
            Assert.Equal([CourtBeamsRoom.RedStart, CourtBeamsRoom.RedTarget], red.Positions.ToArray());
        }
        for (var i = 0; i < 2; i++)
        {
            var pelare = room.Find(CourtBeamsRoom.PelareGate(i));
            // The leaves turn opposite ways: with the red beam solved, gate 0 stands at 90 degrees
            // and gate 1 at -90.
            var aside = redBeam ? (i == 0 ? 90f : -90f) : 0f;
            Assert.Equal(0f, Angles.Between(CourtBeamsRoom.Turned(aside), pelare.Transform.Rotation), 1e-3f);
            // An opened pillar gate must also lose its box and its sun's sphere as colliders, not
            // just turn aside.
            Assert.Equal(!redBeam, pelare.GetComponent<BoxCollider>()!.Enabled);
            Assert.Equal(!redBeam, room.Find(CourtBeamsRoom.PelareGate(i) + " sun").GetComponent<SphereCollider>()!.Enabled);
        }

        // The seal overrides the beam: with blue solved and the temple sealed, the beam and its
        // strike still show, but the leaves stay at 0 degrees and the mover stays inactive.
        var templeOpen = blueBeam && !templeSealed;
        Assert.Equal(blueBeam, blue.Enabled);
        Assert.Equal(blueBeam, room.Find(CourtBeamsRoom.BlueParticle).ActiveSelf);
        Assert.Equal(BeamLines.Blue, blue.Color);
        if (blueBeam)
        {
            Assert.Equal([CourtBeamsRoom.BlueStart, CourtBeamsRoom.BlueTarget], blue.Positions.ToArray());
        }
        for (var i = 0; i < 2; i++)
        {
            var aside = templeOpen ? (i == 0 ? 105f : -105f) : 0f;
            Assert.Equal(0f, Angles.Between(CourtBeamsRoom.Turned(aside), room.Part(CourtBeamsRoom.TempleGate(i)).Rotation), 1e-3f);
        }
        Assert.Equal(templeOpen, room.Find(CourtBeamsRoom.TempleMover).ActiveSelf);
        // Gates found open from solved keys must make no sound.
        Assert.Empty(room.Played);
        Assert.Empty(room.Warnings);
    }

    private static LineRenderer Line(MachineRoom room, string name) => room.Find(name).GetComponent<LineRenderer>()!;
}
