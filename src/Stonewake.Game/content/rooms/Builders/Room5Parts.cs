namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>Everything the Flooded Cistern's builders made that its viewpoints, tables and puzzles work on.</summary>
public sealed record Room5Parts(
    Room5Furniture Furniture,
    Room5Machinery Machinery,
    Room5Reservoir Reservoir,
    Room5LedgeWorks Ledge,
    Room5Daylight Daylight);
