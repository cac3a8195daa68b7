namespace Stonewake.Game.Tests.Content.Rooms;

/// <summary>
/// The Waterworks' room tests build and play the whole hall, and allocate a great deal while they do; they run
/// on their own, after the rest, so the collections they cause never land inside another test's count of
/// bytes (a collection in the middle of a count charges a thread the unused part of its allocation buffer).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WaterworksCollection
{
    public const string Name = "Waterworks rooms";
}
