namespace Stonewake.Engine.Diagnostics;

/// <summary>
/// Where the game writes its few log lines. One log belongs to one running game instance.
/// </summary>
public interface ILog
{
    void Info(string message);

    void Warn(string message);

    void Error(string message);
}
