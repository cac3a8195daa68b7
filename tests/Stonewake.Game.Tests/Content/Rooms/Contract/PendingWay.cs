namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// A way on that the room plan opens with a puzzle controller not built yet: even with every puzzle solved
/// it is still shut, and the room checks let it be until the controller comes. Once the way is open with
/// every puzzle solved the entry is reported as stale, so it is taken out when the controller lands.
/// </summary>
public sealed record PendingWay(string Scene, int From, int To, string Reason);
