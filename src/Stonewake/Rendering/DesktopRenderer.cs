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
    private readonly LitShaders _lit;
    private readonly BakedShader _baked;
    private readonly TextureCache _textures;
    private readonly FontAtlas _font;
    private readonly SceneDrawer _scene;
    private readonly WorldTextDrawer _worldText;
    private readonly CanvasDrawer _canvases;
    private readonly BakesMadeAhead _ahead = new();

    /// <param name="font">The font's glyphs from <see cref="PrepareFont"/>, made while the window opened.</param>
    public DesktopRenderer(string programFolder, ILog log, FontGlyphs? font)
    {
        // The interface draws both sides; the 3D view sets its own culling draw by draw.
        Rlgl.DisableBackfaceCulling();
        _meshes = new MeshCache();
        _lit = new LitShaders(log);
        _baked = new BakedShader();
        if (!_baked.IsValid)
        {
            log.Warn("The shader of the fixed stone did not compile; it is drawn with raylib's plain one.");
        }
        _textures = new TextureCache();
        _font = new FontAtlas(font, GameContent.FontFile(programFolder), log);
        var text = new TextDrawer(_font);
        _scene = new SceneDrawer(_meshes, _lit, _baked, _textures, _ahead);
        _worldText = new WorldTextDrawer(text);
        _canvases = new CanvasDrawer(new PanelPainter(), text, _textures);
    }

    /// <summary>
    /// The slow part of loading the interface's font, needing no window, for a worker while the window
    /// opens: the glyphs of every letter the text tables use, rasterised and packed. Null when the font
    /// cannot be loaded (the renderer then says so and uses raylib's own).
    /// </summary>
    public static FontGlyphs? PrepareFont(string programFolder, ILog log)
    {
        var codepoints = FontCodepoints.Build(GameContent.TextFolder(programFolder), log);
        return FontAtlas.Prepare(GameContent.FontFile(programFolder), codepoints);
    }

    /// <summary>When set, the next frame's 3D draws are recorded into it (the bench's yardstick).</summary>
    public FrameCapture? Capture
    {
        get => _scene.Capture;
        set => _scene.Capture = value;
    }

    /// <summary>False while a scene that has just been entered is still being prepared and part of it is left out.</summary>
    public bool SceneComplete => _scene.SceneComplete;

    /// <summary>
    /// Copies what baking the first scene's stone needs, now; the work returned reads nothing of the game
    /// and may run on any thread while the game goes on.
    /// </summary>
    public static Func<PreparedScenery> SnapshotFirstScene(GameRuntime runtime) =>
        ScenerySnapshot.Take(runtime.Scenes.ActiveScene, runtime.Graphics.Lights, BakeSettings.Default).Bake;

    /// <summary>
    /// Bakes the stone of <paramref name="rehearsal"/>'s scene, a throwaway game's, for the real scene to
    /// take if it is entered the same. Reads only that game; safe on its worker while this renderer draws.
    /// </summary>
    public void BakeAhead(GameRuntime rehearsal) =>
        _ahead.Add(ScenerySnapshot.Take(rehearsal.Scenes.ActiveScene, rehearsal.Graphics.Lights, BakeSettings.Default).Bake());

    /// <summary>Takes over the first scene's stone, baked by the work <see cref="SnapshotFirstScene"/> handed out.</summary>
    public void Adopt(PreparedScenery prepared) => _scene.Adopt(prepared);

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.Graphics.MainCamera;
        var cover = ScreenCover.Find(runtime);
        if (cover is not null)
        {
            // A black screen hides the view: only the stone's bake is kept up to date.
            _scene.Prepare(runtime);
            Raylib.ClearBackground(ColorConversion.ToRaylib(Engine.Color.Black));
        }
        else
        {
            _scene.Draw(runtime, camera);
            if (camera is not null)
            {
                _worldText.Draw(runtime, camera);
            }
        }
        _canvases.Draw(runtime, cover);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _font.Dispose();
        _textures.Dispose();
        _baked.Dispose();
        _lit.Dispose();
        _meshes.Dispose();
    }
}
