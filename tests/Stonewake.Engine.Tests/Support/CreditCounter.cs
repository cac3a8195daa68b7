using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>A script that changes one stored number every frame, as the hint system does when it grants a credit.</summary>
public sealed class CreditCounter : Component
{
    public const string Key = "test credits";

    public int Credits;

    protected internal override void OnUpdate() => Prefs.SetInt(Key, ++Credits);
}
