using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>A probe that asks to run before every ordinary script.</summary>
[RunOrder(-100)]
public sealed class EarlyProbe : LifecycleProbe
{
}
