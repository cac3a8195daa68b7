using System.Numerics;
using Stonewake.Engine.Input;

namespace Stonewake.Engine.Hosting;

/// <summary>One recorded input change: in which frame (counted from 1), what, where or which key.</summary>
public readonly record struct InputEvent(long Frame, InputAction Action, Vector2 Position, Key Key = Key.None);
