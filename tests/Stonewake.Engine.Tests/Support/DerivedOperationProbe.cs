namespace Stonewake.Engine.Tests.Support;

/// <summary>Inherits the receivers of <see cref="OperationProbe"/>, private ones included.</summary>
public sealed class DerivedOperationProbe : OperationProbe
{
}
