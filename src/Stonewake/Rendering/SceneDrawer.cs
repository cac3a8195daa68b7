using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using EngineCamera = Stonewake.Engine.Rendering.Camera;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the main camera: clears to its background, feeds the lamps to the lit
/// shader, and draws every shown mesh, opaque ones first so see-through ones blend over what lies behind.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly TextureCache _textures;
    private readonly Material _material;
    private readonly Texture2D _plainTexture;

    public SceneDrawer(MeshCache meshes, LitShader shader, TextureCache textures)
    {
        _meshes = meshes;
        _shader = shader;
        _textures = textures;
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
        Raylib.BeginMode3D(view);
        _shader.SetLights(runtime.Scenes.ActiveScene.AmbientLight, runtime.Graphics.Lights, view.Position);
        var renderers = runtime.Graphics.Renderers;
        DrawPass(renderers, translucent: false);
        DrawPass(renderers, translucent: true);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // The material's shader and textures belong to their caches; only its map table is its own.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawPass(IReadOnlyList<Renderer> renderers, bool translucent)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer mesh || !mesh.Visible || !mesh.IsActiveAndEnabled)
            {
                continue;
            }
            if ((mesh.Color.A < 0.999f) != translucent || mesh.Color.A <= 0f)
            {
                continue;
            }
            var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = ColorConversion.ToRaylib(mesh.Color);
            map->Texture = mesh.Texture is { } texture ? _textures.Get(texture) : _plainTexture;
            _shader.SetUnlit(mesh.Unlit);
            var model = Handedness.ModelMatrix(_meshes.PlacementOf(mesh.Shape), mesh.Transform.LocalToWorld);
            Raylib.DrawMesh(_meshes.MeshOf(mesh.Shape), _material, model);
        }
    }
}
