/*
 * Compares the two countdowns of PartMotion, which move an object by a step, reduce what is left
 * and return true once finished. CountDown ends when nothing is left, CountDownPast only below
 * zero.
 */
using System.Numerics;
using Stonewake.Engine.Scenes;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Tests.Puzzles.Machines;

public sealed class MachineHelperTests
{
    [Fact]
    public void A_countdown_that_ends_past_its_travel_takes_one_step_more_when_the_steps_come_out_exact()
    {
        using var room = new MachineRoom(static scene => MachineRoomKit.Rig(scene));
        var slide = PartMotion.Slide(Vector3.UnitX, Space.World);
        var atZero = room.Host.Scene.CreateObject("Ends at nothing left");
        var pastZero = room.Host.Scene.CreateObject("Ends past its travel");
        var (left, leftPast) = (1f, 1f);
        var (steps, stepsPast) = (0, 0);

        while (!slide.CountDown(atZero, 0.25f, ref left))
        {
            steps++;
        }
        while (!slide.CountDownPast(pastZero, 0.25f, ref leftPast))
        {
            stepsPast++;
        }

        // The finishing call isn't counted, so there are 4 and 5 moves of 0.25. Quarters are exact
        // in binary, which allows exact equality.
        Assert.Equal((3, 4), (steps, stepsPast));
        Assert.Equal((1f, 1.25f), (atZero.Transform.Position.X, pastZero.Transform.Position.X));
        Assert.Equal(-0.25f, leftPast);
    }
}
