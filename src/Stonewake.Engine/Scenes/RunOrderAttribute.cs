namespace Stonewake.Engine.Scenes;

/// <summary>
/// Puts a script's creation, start and per-frame steps before (negative) or after (positive) the others.
/// Scripts without it share order 0 and run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
