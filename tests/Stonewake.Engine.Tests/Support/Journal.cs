namespace Stonewake.Engine.Tests.Support;

/// <summary>
/// The shared record of what the scripts of a test did. A class of its own rather than a bare list field,
/// because a template copy gets its own copy of every list field; a journal is shared, as any other object.
/// </summary>
public sealed class Journal : List<string>
{
}
