using System.Numerics;

namespace Stonewake.Engine.Input;

/// <summary>A raw finger (or the mouse standing in for one) as a host sees it: an id and a position.</summary>
public readonly record struct TouchContact(int Id, Vector2 Position);
