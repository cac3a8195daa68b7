using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The lit shader's main-texture offset (a rope that runs, water that flows), sent only when it changes.
/// It shifts the picture in the vertex stage, so the pixels pay nothing for it; a shifted picture is set to
/// repeat past its edges.
/// </summary>
internal sealed class TextureOffsetUniform
{
    public const string Name = "textureOffset";

    private readonly Shader _shader;
    private readonly int _location;
    private Vector2 _sent;

    public TextureOffsetUniform(LitShader shader)
    {
        _shader = shader.Shader;
        _location = shader.IsValid ? Raylib.GetShaderLocation(_shader, Name) : -1;
    }

    /// <summary>The offset for the next draws with <paramref name="texture"/>.</summary>
    public void Apply(Texture2D texture, Vector2 offset)
    {
        if (offset != Vector2.Zero)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        }
        Set(offset);
    }

    public void Set(Vector2 offset)
    {
        if (_location < 0 || offset == _sent)
        {
            return;
        }
        Raylib.SetShaderValue(_shader, _location, offset, ShaderUniformDataType.Vec2);
        _sent = offset;
    }
}
