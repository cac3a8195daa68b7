using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Game;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game: the 3D view, texts in the world, then the interface on top. Drawing
/// reads the game and never changes it. Everything on the GPU is made here once and freed on dispose.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly TextureCache _textures;
    private readonly FontAtlas _font;
    private readonly SceneDrawer _scene;
    private readonly WorldTextDrawer _worldText;
    private readonly CanvasDrawer _canvases;

    public DesktopRenderer(string programFolder, ILog log)
    {
        // Engine geometry is mirrored on its way to raylib, which turns its winding inside out; drawing
        // both sides keeps every face, and the shader lights whichever side faces the viewer.
        Rlgl.DisableBackfaceCulling();
        _meshes = new MeshCache();
        _shader = new LitShader();
        if (!_shader.IsValid)
        {
            log.Warn("The lighting shader did not compile; the scene is drawn unlit.");
        }
        _textures = new TextureCache();
        var codepoints = FontCodepoints.Build(GameContent.TextFolder(programFolder), log);
        _font = new FontAtlas(GameContent.FontFile(programFolder), codepoints, log);
        var text = new TextDrawer(_font);
        _scene = new SceneDrawer(_meshes, _shader, _textures);
        _worldText = new WorldTextDrawer(text);
        _canvases = new CanvasDrawer(new PanelPainter(), text, _textures);
    }

    /// <summary>When set, the next frame's 3D draws are recorded into it (the bench's yardstick).</summary>
    public FrameCapture? Capture
    {
        get => _scene.Capture;
        set => _scene.Capture = value;
    }

    /// <summary>False while a scene that has just been entered is still being prepared and part of it is left out.</summary>
    public bool SceneComplete => true;

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.Graphics.MainCamera;
        _scene.Draw(runtime, camera);
        if (camera is not null)
        {
            _worldText.Draw(runtime, camera);
        }
        _canvases.Draw(runtime);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _font.Dispose();
        _textures.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
