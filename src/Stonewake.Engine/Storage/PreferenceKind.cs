namespace Stonewake.Engine.Storage;

/// <summary>The kind of value a preference key holds; a key holds exactly one.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
