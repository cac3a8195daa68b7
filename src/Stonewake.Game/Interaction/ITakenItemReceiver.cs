namespace Stonewake.Game.Interaction;

/// <summary>A puzzle controller that hears when one of its pick-ups is taken (the argument is always 1).</summary>
public interface ITakenItemReceiver
{
    void JustTookItem(int value);
}
