/*
 * Journals each typed Knock message with its receiver's label, so tests can check delivery.
 */
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

public sealed class KnockProbe : Component, IDoorReceiver
{
    public Journal Journal = [];

    public string Label = "";

    public void Knock(int times) => Journal.Add($"knock:{Label}:{times}");
}
