namespace Stonewake.Engine.Tests.Support;

/// <summary>A typed message for the delivery tests.</summary>
public interface IDoorReceiver
{
    void Knock(int times);
}
