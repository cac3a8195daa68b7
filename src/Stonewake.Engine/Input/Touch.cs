using System.Numerics;

namespace Stonewake.Engine.Input;

/// <summary>
/// One finger in one frame. Positions are screen pixels from the bottom-left corner; the delta is the
/// movement since the last frame; the tap count is 2 for the second quick tap at about the same place.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
