namespace Stonewake.Game.Puzzles;

/// <summary>
/// A texture that scrolls while a machine runs, so a rope seems to run over its pulley. The machine starts
/// it when it sets off and stops it when it comes to rest.
/// </summary>
public interface IRollingTexture
{
    void startRoll();

    void stopRoll();
}
