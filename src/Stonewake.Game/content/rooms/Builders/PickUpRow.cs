namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// One pick-up of a room's table: the thing lying in the room (built with its collider, its shape in its
/// children), the inventory item it gives and the puzzle id its taking writes. Taking it hides the thing's
/// children unless <see cref="AlsoHides"/> names what goes with it.
/// </summary>
public sealed record PickUpRow(SceneObject Thing, int Item, int PickUp)
{
    /// <summary>Told "JustTookItem" when the thing is taken.</summary>
    public SceneObject? Boss { get; init; }

    /// <summary>What disappears with it; null for the thing's own children.</summary>
    public SceneObject?[]? AlsoHides { get; init; }

    /// <summary>The thing's tag once taken (a place that then waits for an item becomes that slot).</summary>
    public string? TagAfter { get; init; }

    /// <summary>The taking is neither recorded nor restored: the thing lies here again after a reload.</summary>
    public bool NotKept { get; init; }

    /// <summary>The thing cannot be taken yet: it is left untagged, and its puzzle tags it once it is within reach.</summary>
    public bool FreedByPuzzle { get; init; }
}
