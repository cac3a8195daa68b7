using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The lit shader's main-texture offset (a rope that runs, water that flows), sent only when it changes.
/// A non-zero offset makes the picture repeat past its edges.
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
