using Stonewake.Game.Tests.Content.Rooms;

namespace Stonewake.Game.Tests.Route;

/// <summary>
/// One stretch of the story: played in <paramref name="Scene"/> from where the story brings the player in to
/// the way out, meeting the hint milestones <paramref name="Milestones"/> (the plan's hint numbers) on the way.
/// With <paramref name="BuysAHint"/> the player asks the hint stone before setting off.
/// </summary>
public sealed record RouteStep(string Name, string Scene, int[] Milestones, Action<RoomGame> Play, bool BuysAHint = false)
{
    public override string ToString() => Name;
}
