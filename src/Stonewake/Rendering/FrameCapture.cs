using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Imaging;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The 3D draws of one frame, in order, with copies of their meshes and pictures and the camera they
/// were seen through: enough for a bare raylib program to draw the same triangles again with its plain
/// shader, which is the yardstick the bench holds a frame of the game against.
/// </summary>
internal sealed class FrameCapture
{
    private readonly Dictionary<uint, int> _meshByVertexArray = [];
    private readonly Dictionary<uint, int> _textureById = [];

    /// <summary>The shown frame (counted from 1) whose draws are recorded; 0 for none yet.</summary>
    public long Frame { get; set; }

    public Camera3D Camera { get; set; }

    public float NearClip { get; set; }

    public float FarClip { get; set; }

    public Color Background { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public List<CapturedMesh> Meshes { get; } = [];

    public List<PixelImage> Textures { get; } = [];

    public List<CapturedDraw> Draws { get; } = [];

    /// <summary>True once the frame has been recorded.</summary>
    public bool IsComplete { get; set; }

    public int TriangleCount
    {
        get
        {
            var total = 0;
            foreach (var draw in Draws)
            {
                total += Meshes[draw.Mesh].TriangleCount;
            }
            return total;
        }
    }

    /// <summary>
    /// Records a draw; <paramref name="texture"/> is null for the plain white picture. A mesh drawn many
    /// times is copied once, unless it is <paramref name="shared"/> = false: refilled between draws (a line).
    /// </summary>
    public void Record(in Mesh mesh, in Matrix4x4 model, Color tint, Texture2D? texture, FaceCulling culling, bool shared = true)
    {
        if (!shared || !_meshByVertexArray.TryGetValue(mesh.VaoId, out var meshIndex))
        {
            meshIndex = Meshes.Count;
            Meshes.Add(Copy(mesh));
            if (shared)
            {
                _meshByVertexArray.Add(mesh.VaoId, meshIndex);
            }
        }
        var textureIndex = -1;
        if (texture is { } gpu && !_textureById.TryGetValue(gpu.Id, out textureIndex))
        {
            textureIndex = Textures.Count;
            Textures.Add(ReadBack(gpu));
            _textureById.Add(gpu.Id, textureIndex);
        }
        Draws.Add(new CapturedDraw(meshIndex, model, tint, textureIndex, culling));
    }

    private static unsafe CapturedMesh Copy(in Mesh mesh)
    {
        var vertices = mesh.VertexCount;
        var positions = new ReadOnlySpan<float>(mesh.Vertices, vertices * 3).ToArray();
        var texCoords = mesh.TexCoords is null ? null : new ReadOnlySpan<float>(mesh.TexCoords, vertices * 2).ToArray();
        byte[]? colors = null;
        if (mesh.Colors is not null)
        {
            colors = new ReadOnlySpan<byte>(mesh.Colors, vertices * 4).ToArray();
        }
        else if (mesh.Tangents is not null)
        {
            // Merged stone keeps its corner colours as floats in the tangent slot.
            var floats = new ReadOnlySpan<float>(mesh.Tangents, vertices * 4);
            colors = new byte[vertices * 4];
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = (byte)MathF.Round(Math.Clamp(floats[i], 0f, 1f) * 255f);
            }
        }
        var indices = mesh.Indices is null ? null : new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray();
        return new CapturedMesh(positions, texCoords, colors, indices, mesh.TriangleCount);
    }

    private static unsafe PixelImage ReadBack(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var copy = new PixelImage(image.Width, image.Height);
        new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(copy.Pixels);
        Raylib.UnloadImage(image);
        return copy;
    }
}
