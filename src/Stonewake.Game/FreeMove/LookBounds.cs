namespace Stonewake.Game.FreeMove;

/// <summary>How far the free-move view may turn from a viewpoint's facing, in degrees: sideways and up-down.</summary>
public readonly record struct LookBounds(float XMin, float XMax, float YMin, float YMax);
