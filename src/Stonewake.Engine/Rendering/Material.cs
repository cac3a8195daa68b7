using System.Numerics;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// What a renderer is drawn with beyond its colour and picture: where its main texture starts (a rope
/// that runs, water that flows) and named numbers a drawing may read (how far a sky has turned). Each
/// renderer has its own, made when first asked for, so changing one never changes another.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats;

    internal Material(Renderer owner)
    {
        Owner = owner;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    private Material(Renderer owner, Material original)
    {
        Owner = owner;
        MainTextureOffset = original.MainTextureOffset;
        _floats = new Dictionary<string, float>(original._floats, StringComparer.Ordinal);
    }

    /// <summary>The renderer this material belongs to.</summary>
    public Renderer Owner { get; }

    /// <summary>Texture units the main texture is shifted by; the picture repeats beyond its edges.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Sets a named number; setting one that exists again allocates nothing.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named number, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    internal Material CopyFor(Renderer owner) => new(owner, this);
}
