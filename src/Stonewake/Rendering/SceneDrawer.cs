using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using EngineCamera = Stonewake.Engine.Rendering.Camera;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the main camera: clears to its background, feeds the lamps to the lit
/// shader, and draws every shown mesh, opaque ones first so see-through ones blend over what lies behind.
/// The scene's fixed stone goes as a few merged meshes; whatever lies wholly outside the view is skipped.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly TextureCache _textures;
    private readonly Material _material;
    private readonly Texture2D _plainTexture;
    private readonly StaticBatches _static;
    private readonly DepthOnlyShader _depthOnly;
    private readonly TextureOffsetUniform _textureOffset;
    private readonly LineDrawer _lines;
    private ViewFrustum _frustum;

    public SceneDrawer(MeshCache meshes, LitShader shader, TextureCache textures)
    {
        _depthOnly = new DepthOnlyShader();
        _meshes = meshes;
        _static = new StaticBatches(meshes);
        _shader = shader;
        _textures = textures;
        _textureOffset = new TextureOffsetUniform(shader);
        _lines = new LineDrawer(shader, textures, _textureOffset);
        _material = Raylib.LoadMaterialDefault();
        _plainTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (shader.IsValid)
        {
            var material = _material;
            material.Shader = shader.Shader;
            _material = material;
        }
    }

    public void Draw(GameRuntime runtime, EngineCamera? camera)
    {
        if (camera is null)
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
        _static.Prepare(runtime.Scenes.ActiveScene);
        Raylib.BeginMode3D(view);
        _shader.SetLights(runtime.Scenes.ActiveScene.AmbientLight, runtime.Graphics.Lights, view.Position);
        DrawStatic();
        var renderers = runtime.Graphics.Renderers;
        DrawPass(renderers, translucent: false);
        _lines.Draw(renderers, position, _frustum);
        DrawPass(renderers, translucent: true);
        _shader.SetVertexColored(false);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _static.Dispose();
        _lines.Dispose();
        _depthOnly.Dispose();
        // The material's shader and textures belong to their caches; only its map table is its own.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawStatic()
    {
        var batches = _static.Batches;
        if (batches.Count == 0)
        {
            return;
        }
        if (_depthOnly.IsValid)
        {
            DepthOnlyShader.BeginDepthOnly();
            for (var i = 0; i < batches.Count; i++)
            {
                if (_frustum.CanSee(batches[i].Bounds))
                {
                    _depthOnly.Draw(batches[i].Mesh, Matrix4x4.Identity);
                }
            }
            DepthOnlyShader.EndDepthOnly();
        }
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = ColorConversion.ToRaylib(Engine.Color.White);
        map->Texture = _plainTexture;
        _shader.SetUnlit(false);
        _shader.SetVertexColored(true);
        for (var i = 0; i < batches.Count; i++)
        {
            if (_frustum.CanSee(batches[i].Bounds))
            {
                // Merged meshes are already placed in raylib's world.
                _shader.SetPointLightsNear(batches[i].BoundsRaylib);
                Raylib.DrawMesh(batches[i].Mesh, _material, Matrix4x4.Identity);
            }
        }
        _shader.SetAllPointLights();
        _shader.SetVertexColored(false);
    }

    private void DrawPass(IReadOnlyList<Renderer> renderers, bool translucent)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer mesh || !mesh.Visible || !mesh.IsActiveAndEnabled)
            {
                continue;
            }
            if ((mesh.Color.A < 0.999f) != translucent || mesh.Color.A <= 0f || _static.Draws(mesh))
            {
                continue;
            }
            var world = mesh.Transform.LocalToWorld;
            if (!_frustum.CanSee(BoundingSphere.OfUnitShape(world)))
            {
                continue;
            }
            var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = ColorConversion.ToRaylib(mesh.Color);
            map->Texture = mesh.Texture is { } texture ? _textures.Get(texture) : _plainTexture;
            _textureOffset.Apply(map->Texture, mesh.MainTextureOffset);
            _shader.SetUnlit(mesh.Unlit);
            var model = Handedness.ModelMatrix(_meshes.PlacementOf(mesh.Shape), world);
            Raylib.DrawMesh(_meshes.MeshOf(mesh.Shape), _material, model);
        }
    }
}
