namespace Stonewake.Game.Exploration;

/// <summary>The actions of a room the player can give another key.</summary>
public enum KeyAction
{
    /// <summary>Held: every tappable thing in view is marked.</summary>
    Reveal,

    /// <summary>The bag opens or closes.</summary>
    Bag,

    /// <summary>The map opens or closes.</summary>
    Map,
}
