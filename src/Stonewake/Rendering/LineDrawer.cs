using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Draws the scene's lines (ropes, cables, curves) as bands facing the viewer, lit like the rest of the
/// room unless a line glows. One mesh on the GPU is refilled for each line in turn; it grows to the longest
/// line seen and is kept, so drawing allocates nothing once the room has been shown.
/// </summary>
internal sealed unsafe class LineDrawer : IDisposable
{
    /// <summary>Indices are 16-bit: two corners a point keeps a line within this many points.</summary>
    public const int MaxPoints = 32767;

    private readonly LitShaders _lit;
    private readonly TextureCache _textures;
    private readonly Texture2D _plainTexture;
    private Mesh _mesh;
    private int _capacity;
    private Vector3[] _corners = [];
    private Vector3[] _normals = [];
    private float[] _along = [];

    public LineDrawer(LitShaders lit, TextureCache textures, Texture2D plainTexture)
    {
        _lit = lit;
        _textures = textures;
        _plainTexture = plainTexture;
    }

    /// <summary>When set, the lines drawn are recorded into it (the bench).</summary>
    public FrameCapture? Capture { get; set; }

    /// <summary>
    /// Draws every shown line that can be on screen, both sides (a band turns to face the viewer anyway);
    /// <paramref name="eye"/> is the camera's position.
    /// </summary>
    public void Draw(IReadOnlyList<Renderer> renderers, Vector3 eye, in ViewFrustum frustum)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not LineRenderer line || !line.Visible || !line.IsActiveAndEnabled)
            {
                continue;
            }
            var points = line.Positions;
            if (points.Length > MaxPoints)
            {
                points = points[..MaxPoints];
            }
            if (points.Length < 2 || line.Width <= 0f || line.Color.A <= 0f || !frustum.CanSee(Bounds(points, line.Width)))
            {
                continue;
            }
            DrawLine(line, points, eye);
        }
    }

    public void Dispose()
    {
        if (_capacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
        }
    }

    private void DrawLine(LineRenderer line, ReadOnlySpan<Vector3> points, Vector3 eye)
    {
        EnsureCapacity(points.Length);
        var count = points.Length;
        LineStrip.Build(points, eye, line.Width, _corners, _normals, _along);
        var repeat = 1f / MathF.Max(line.TextureLength, 1e-4f);
        var vertices = new Span<Vector3>(_mesh.Vertices, _capacity * 2);
        var normals = new Span<Vector3>(_mesh.Normals, _capacity * 2);
        var uvs = new Span<Vector2>(_mesh.TexCoords, _capacity * 2);
        for (var i = 0; i < count * 2; i++)
        {
            vertices[i] = Handedness.ToRaylib(_corners[i]);
            normals[i] = Handedness.ToRaylib(_normals[i]);
            uvs[i] = new Vector2(_along[i / 2] * repeat, i % 2);
        }
        var bytes = count * 2 * sizeof(Vector3);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, bytes, 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _mesh.TexCoords, count * 2 * sizeof(Vector2), 0);

        var program = line.Unlit ? _lit.Glow : _lit.For(gloss: false, textured: line.Texture is not null);
        if (program is null)
        {
            return;
        }
        var texture = line.Texture is { } picture ? _textures.Get(picture) : _plainTexture;
        ref var material = ref program.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var color = line.Color;
        var surface = line.Unlit ? new Vector4(color.R, color.G, color.B, color.A) : new Vector4(LightingModel.ToLinear(color), color.A);
        // The band is wound facing away from the viewer in the game's world; mirrored into raylib's as it
        // is filled, it reaches the GPU facing the viewer, wound as raylib's front.
        program.SetSurface(surface, 1f, 0f);
        program.SetTextureOffset(line.MainTextureOffset);
        var bounds = Bounds(points, line.Width);
        _lit.SetTorchesNear(program, new BoundingSphere(Handedness.ToRaylib(bounds.Centre), bounds.Radius));
        // The picture runs the length of the line, so it repeats rather than stretching its last column.
        if (line.Texture is not null)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        }
        var part = _mesh;
        part.TriangleCount = (count - 1) * 2;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        Capture?.Record(part, Matrix4x4.Identity, ColorConversion.ToRaylib(color), line.Texture is null ? null : texture, FaceCulling.None, shared: false);
        if (line.Texture is not null)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
    }

    private void EnsureCapacity(int points)
    {
        if (points <= _capacity)
        {
            return;
        }
        if (_capacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
        }
        var capacity = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(points, 64)), MaxPoints);
        var mesh = new Mesh(capacity * 2, (capacity - 1) * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var indices = new Span<ushort>(mesh.Indices, (capacity - 1) * 6);
        for (var k = 0; k < capacity - 1; k++)
        {
            var a = (ushort)(2 * k);
            indices[(6 * k) + 0] = a;
            indices[(6 * k) + 1] = (ushort)(a + 2);
            indices[(6 * k) + 2] = (ushort)(a + 1);
            indices[(6 * k) + 3] = (ushort)(a + 1);
            indices[(6 * k) + 4] = (ushort)(a + 2);
            indices[(6 * k) + 5] = (ushort)(a + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
        _capacity = capacity;
        _corners = new Vector3[capacity * 2];
        _normals = new Vector3[capacity * 2];
        _along = new float[capacity];
    }

    private static BoundingSphere Bounds(ReadOnlySpan<Vector3> points, float width)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        var box = BoundingSphere.OfBox(min, max);
        return box with { Radius = box.Radius + width };
    }
}
