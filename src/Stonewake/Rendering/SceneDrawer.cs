using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using EngineCamera = Stonewake.Engine.Rendering.Camera;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the main camera: clears to its background, draws the fixed stone with its
/// baked light (nearest first, so what lies behind is turned away by the depth test), then every other
/// shown part lit per pixel by the lamps near it, opaque ones first so see-through ones blend over what
/// lies behind. Closed solids show their outside only; whatever lies wholly outside the view is skipped.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly LitShaders _lit;
    private readonly BakedShader _baked;
    private readonly TextureCache _textures;
    private readonly StaticScenery _scenery;
    private readonly CullingSwitch _culling = new();
    private readonly ShaderWarmup _warmup = new();
    private readonly LineDrawer _lines;
    private long _framesDrawn;
    private readonly Texture2D _plainTexture;
    private Material _unlit;
    private ViewFrustum _frustum;
    private Vector3 _eyeRaylib;
    private int[] _order = [];
    private float[] _distances = [];

    public SceneDrawer(MeshCache meshes, LitShaders lit, BakedShader baked, TextureCache textures, BakesMadeAhead? ahead = null)
    {
        _scenery = new StaticScenery(BakeSettings.Default, ahead);
        _meshes = meshes;
        _lit = lit;
        _baked = baked;
        _textures = textures;
        _unlit = Raylib.LoadMaterialDefault();
        _plainTexture = _unlit.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _lines = new LineDrawer(lit, textures, _plainTexture);
    }

    /// <summary>When set, this frame's draws are recorded into it (the bench).</summary>
    public FrameCapture? Capture { get; set; }

    /// <summary>False while the stone of a scene just entered is still being baked; the view is black meanwhile.</summary>
    public bool SceneComplete => _scenery.IsComplete;

    /// <summary>Takes over the first scene's stone, baked while the window opened.</summary>
    public void Adopt(PreparedScenery prepared) => _scenery.Adopt(prepared);

    /// <summary>Keeps the baked stone in step with the scene without drawing (the view is hidden).</summary>
    public void Prepare(GameRuntime runtime) => _scenery.Prepare(runtime.Scenes.ActiveScene, runtime.Graphics.Lights);

    public void Draw(GameRuntime runtime, EngineCamera? camera)
    {
        var scene = runtime.Scenes.ActiveScene;
        _scenery.Prepare(scene, runtime.Graphics.Lights);
        // A room just entered stays dark until its stone is in, rather than showing its parts hanging in the void.
        if (camera is null || !_scenery.IsComplete)
        {
            Raylib.ClearBackground(ColorConversion.ToRaylib(Engine.Color.Black));
            return;
        }
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera.Background, 1f));
        var pose = camera.Transform;
        var position = pose.Position;
        var view = new Camera3D(
            Handedness.ToRaylib(position),
            Handedness.ToRaylib(position + pose.Forward),
            Handedness.ToRaylib(pose.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var screen = runtime.Screen;
        _frustum = new ViewFrustum(position, pose.Rotation, camera.FieldOfView, screen.Width / (float)screen.Height, camera.NearClip, camera.FarClip);
        _eyeRaylib = view.Position;
        Raylib.BeginMode3D(view);
        if (Capture is { } capture)
        {
            capture.Camera = view;
            capture.NearClip = camera.NearClip;
            capture.FarClip = camera.FarClip;
            capture.Background = ColorConversion.ToRaylib(camera.Background, 1f);
            capture.ScreenWidth = screen.Width;
            capture.ScreenHeight = screen.Height;
        }
        _lit.SetFrame(scene.AmbientLight, runtime.Graphics.Lights, view.Position);
        DrawScenery();
        var renderers = runtime.Graphics.Renderers;
        DrawPass(renderers, translucent: false);
        _culling.Set(FaceCulling.None);
        _lines.Capture = Capture;
        _lines.Draw(renderers, position, _frustum);
        // See-through parts blend over each other whatever order their faces come in.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawPass(renderers, translucent: true);
        Rlgl.EnableDepthMask();
        if (_framesDrawn++ > 0 && !_warmup.IsDone)
        {
            _warmup.Step(_lit, _unlit, view.Position, Handedness.ToRaylib(pose.Forward));
        }
        _culling.Reset();
        Raylib.EndMode3D();
        if (Capture is { } done)
        {
            done.IsComplete = true;
        }
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _warmup.Dispose();
        _lines.Dispose();
        // The material's shader and textures belong to raylib and the caches; only its map table is its own.
        Raylib.MemFree(_unlit.Maps);
    }

    private void DrawScenery()
    {
        var batches = _scenery.Batches;
        if (batches.Count == 0)
        {
            return;
        }
        if (_order.Length < batches.Count)
        {
            _order = new int[batches.Count];
            _distances = new float[batches.Count];
        }
        // Nearest first, by insertion into the few batches in view.
        var shown = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            if (!_frustum.CanSee(batches[i].Bounds))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(batches[i].BoundsRaylib.Centre, _eyeRaylib);
            var at = shown++;
            while (at > 0 && _distances[at - 1] > distance)
            {
                _distances[at] = _distances[at - 1];
                _order[at] = _order[at - 1];
                at--;
            }
            _distances[at] = distance;
            _order[at] = i;
        }
        // Baked corners face the way they are seen, wound as raylib expects.
        _culling.Set(FaceCulling.Back);
        var material = _baked.IsValid ? _baked.Material : _unlit;
        var scales = _scenery.TorchScales;
        for (var k = 0; k < shown; k++)
        {
            var batch = batches[_order[k]];
            var torches = batch.Torches;
            _baked.SetTorchScale(new Vector4(ScaleOf(scales, torches[0]), ScaleOf(scales, torches[1]), ScaleOf(scales, torches[2]), ScaleOf(scales, torches[3])));
            var mesh = batch.Mesh;
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Capture?.Record(mesh, Matrix4x4.Identity, ColorConversion.ToRaylib(Engine.Color.White), null, FaceCulling.Back);
        }
    }

    // While a rebake for changed lamps runs, the old bake stays on screen and its torch numbers belong to the
    // lamps it was baked with: one the new set does not have burns at its baked brightness until the new
    // bake is in.
    private static float ScaleOf(float[] scales, int torch) => torch >= 0 && torch < scales.Length ? scales[torch] : 0f;

    private void DrawPass(IReadOnlyList<Renderer> renderers, bool translucent)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer mesh || !mesh.Visible || !mesh.IsActiveAndEnabled)
            {
                continue;
            }
            if ((mesh.Color.A < 0.999f) != translucent || mesh.Color.A <= 0f || _scenery.Draws(mesh))
            {
                continue;
            }
            var world = mesh.Transform.LocalToWorld;
            var bounds = BoundingSphere.OfUnitShape(world);
            if (!_frustum.CanSee(bounds))
            {
                continue;
            }
            Draw(mesh, world, bounds);
        }
    }

    private void Draw(MeshRenderer renderer, in Matrix4x4 world, in BoundingSphere bounds)
    {
        ref readonly var mesh = ref _meshes.MeshOf(renderer.Shape, ShapeGeometry.DetailFor(world));
        var model = Handedness.ModelMatrix(world);
        var culling = CullingRule.For(renderer.Shape, world);
        _culling.Set(culling);
        var texture = renderer.Texture is { } picture ? _textures.Get(picture) : _plainTexture;
        var tint = ColorConversion.ToRaylib(renderer.Color);
        var offset = renderer.MainTextureOffset;
        if (offset != Vector2.Zero)
        {
            // A shifted picture repeats past its edges rather than stretching its last row.
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        }
        // raylib's plain shader draws a glow, unless its picture is shifted.
        var program = !renderer.Unlit ? _lit.For(renderer.Gloss > 0f, renderer.Texture is not null)
            : offset != Vector2.Zero ? _lit.Glow : null;
        if (program is not null)
        {
            program.SetTextureOffset(offset);
        }
        if (program is null)
        {
            _unlit.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
            _unlit.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            Raylib.DrawMesh(mesh, _unlit, model);
        }
        else
        {
            ref var material = ref program.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _lit.SetTorchesNear(program, new BoundingSphere(Handedness.ToRaylib(bounds.Centre), bounds.Radius));
            var color = renderer.Color;
            var surface = renderer.Unlit ? new Vector4(color.R, color.G, color.B, color.A) : new Vector4(LightingModel.ToLinear(color), color.A);
            // The shader tells the outside by the GPU's idea of front, which the mirror turns round.
            program.SetSurface(surface, CullingRule.IsMirrored(world) ? 1f : -1f, renderer.Gloss);
            Raylib.DrawMesh(mesh, material, model);
        }
        Capture?.Record(mesh, model, tint, renderer.Texture is null ? null : texture, culling);
    }
}
