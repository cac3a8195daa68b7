using Stonewake.Engine.Scenes;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Tests.Proof;

/// <summary>A puzzle controller for the small rooms that hears its parts and does nothing with them.</summary>
public sealed class ListeningBoss : Component, IInteractionReceiver
{
    public void somethingInteractedWithMe(int id)
    {
    }
}
