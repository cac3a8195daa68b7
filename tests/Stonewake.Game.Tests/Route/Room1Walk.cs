using Stonewake.Game.Content.Rooms;
using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Exploration;
using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// The player's way through the Fallen Stair, the only visit the story makes: from the stair foot where a new
/// game begins, through the tutorial (the first letter, the crank from the guardian's hand, the winch that
/// lifts the grille, Maren's rope and her second letter in the niches of the hall, the lock beam of the barred
/// door) to the door into the well court.
/// </summary>
public static class Room1Walk
{
    public const int StairFoot = 0;
    public const int Guardian = 17;
    public const int Winch = 6;
    public const int Grille = 1;
    public const int WestNiche = 9;
    public const int EastNiche = 10;
    public const int LockBeam = 15;
    public const int Door = 16;
    public const int CrankItem = 2;

    /// <summary>From the stair foot, with the first letter open, to the well court's entrance, with the crank given up to the winch and the rope in the bag.</summary>
    public static void FirstVisit(RoomGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.Equal(StairFoot, game.Here);
        game.Host.PressButton(ReadersBuilder.CloseLetterButtonName);

        game.DoubleTapMover(Guardian);
        game.TapObject(Room1Furnishings.CrankName);
        game.AssertInTheBag(CrankItem);
        game.StepBack();

        game.DoubleTapMover(3);
        game.DoubleTapMover(Winch);
        game.DropFromTheBag(CrankItem, Room1Furnishings.WinchSocketName);
        Assert.True(game.Host.RunUntil(() => game.Mover(Grille).IsTappable, maxFrames: 600), "the grille never rose");

        game.DoubleTapMover(Grille);
        // Maren's rope on the sill of the first west niche, for the sun court's hatch pulley.
        game.DoubleTapMover(WestNiche);
        game.TapObject(Room1Furnishings.RopeName);
        game.AssertInTheBag(Room1Puzzles.RopeItem);
        game.StepBack();
        // Her second letter on the sill of the second east niche.
        game.DoubleTapMover(8);
        game.DoubleTapMover(EastNiche);
        game.TapObject(Room1Furnishings.LetterName);
        game.PutAwayTheLetter(Room1Puzzles.LetterId);
        game.StepBack();
        game.DoubleTapMover(11);
        game.DoubleTapMover(LockBeam);
        game.TapObject(Room1Furnishings.LockBeamName);
        Assert.True(game.Host.RunUntil(() => game.Mover(Door).IsTappable, maxFrames: 1200), "the door never opened");
        game.DoubleTapMover(Door);

        game.ArriveIn(Room2Scene.Name);
        Assert.Equal(1, game.Prefs.GetInt(ProgressKeys.JustVisitedRoom("2")));
    }
}
