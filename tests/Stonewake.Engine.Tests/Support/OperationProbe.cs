using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>Operations called by name (messages, delayed calls); each call is written to the journal with its frame.</summary>
public class OperationProbe : Component
{
    public Journal Journal = [];

    public string Label = "";

    public void Ring() => Journal.Add($"ring:{Label}:{Runtime.Clock.FrameCount}");

    public void Open(int code) => Journal.Add($"open:{Label}:{code}");

    private void Hush() => Journal.Add($"hush:{Label}:{Runtime.Clock.FrameCount}");

    protected void Count(int amount) => Journal.Add($"count:{Label}:{amount}");
}
