/*
 * Saves a recorded frame to a binary file and loads it again, so that one process can record it
 * and another replay it. The layout is a version, the screen, camera and clip settings, then three
 * lists with their counts in front: meshes, textures and draws. Nothing in the file names its
 * fields, so Read has to consume exactly what Write produced, in the same order and with the same
 * types. Draws refer to meshes and textures by their position, which is why both lists keep their
 * order.
 */
using System.Numerics;
using Raylib_cs;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine.Imaging;

namespace Stonewake.Bench;

/// <summary>A captured frame on disk, so the bare replay program (another process) can draw it again.</summary>
internal static class FrameCaptureFile
{
    /// <summary>
    /// The one thing Read checks, so it has to change whenever the layout does.
    /// </summary>
    private const int Version = 1;

    public static void Write(FrameCapture capture, string path)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        writer.Write(Version);
        writer.Write(capture.ScreenWidth);
        writer.Write(capture.ScreenHeight);
        // The projection is not stored; Read rebuilds the camera as a perspective one.
        var camera = capture.Camera;
        WriteVector(writer, camera.Position);
        WriteVector(writer, camera.Target);
        WriteVector(writer, camera.Up);
        writer.Write(camera.FovY);
        writer.Write(capture.NearClip);
        writer.Write(capture.FarClip);
        WriteColor(writer, capture.Background);
        writer.Write(capture.Meshes.Count);
        foreach (var mesh in capture.Meshes)
        {
            WriteArray(writer, mesh.Positions);
            WriteArray(writer, mesh.TexCoords);
            // A length of -1 stands for a missing array and 0 for an empty one, so Read can give
            // back null where there was null.
            writer.Write(mesh.Colors?.Length ?? -1);
            if (mesh.Colors is not null)
            {
                // BinaryWriter puts out a byte array without its length, hence the count written
                // just before it.
                writer.Write(mesh.Colors);
            }
            writer.Write(mesh.Indices?.Length ?? -1);
            foreach (var index in mesh.Indices ?? [])
            {
                writer.Write(index);
            }
            writer.Write(mesh.TriangleCount);
        }
        writer.Write(capture.Textures.Count);
        foreach (var texture in capture.Textures)
        {
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(texture.Channels);
            // No length goes with the pixels. Read works it out as width x height x channels, so
            // 64 x 32 with 4 channels must be exactly 8192 bytes, or all that follows is read from
            // the wrong place.
            writer.Write(texture.Pixels);
        }
        writer.Write(capture.Draws.Count);
        foreach (var draw in capture.Draws)
        {
            writer.Write(draw.Mesh);
            var m = draw.Model;
            // Row by row, the order in which the Matrix4x4 constructor takes its values when Read
            // puts them back.
            foreach (var value in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44])
            {
                writer.Write(value);
            }
            WriteColor(writer, draw.Tint);
            // An index into the textures above; a negative one means the draw has no texture, and
            // the replay then uses raylib's default.
            writer.Write(draw.Texture);
            writer.Write((int)draw.Culling);
        }
    }

    public static FrameCapture Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream);
        if (reader.ReadInt32() != Version)
        {
            throw new InvalidDataException($"{path} is not a frame capture of this bench");
        }
        // Initialisers run in the order they are written, so swapping these two lines would swap
        // width and height.
        var capture = new FrameCapture
        {
            ScreenWidth = reader.ReadInt32(),
            ScreenHeight = reader.ReadInt32(),
        };
        var position = ReadVector(reader);
        var target = ReadVector(reader);
        var up = ReadVector(reader);
        // The field of view is read while the arguments are evaluated, after the three vectors,
        // just as it was written.
        capture.Camera = new Camera3D(position, target, up, reader.ReadSingle(), CameraProjection.Perspective);
        capture.NearClip = reader.ReadSingle();
        capture.FarClip = reader.ReadSingle();
        capture.Background = ReadColor(reader);
        var meshes = reader.ReadInt32();
        for (var i = 0; i < meshes; i++)
        {
            // Positions are required, so a missing array becomes an empty one; the other arrays
            // may stay null.
            var positions = ReadArray(reader) ?? [];
            var texCoords = ReadArray(reader);
            var colorLength = reader.ReadInt32();
            var colors = colorLength < 0 ? null : reader.ReadBytes(colorLength);
            var indexLength = reader.ReadInt32();
            ushort[]? indices = null;
            if (indexLength >= 0)
            {
                indices = new ushort[indexLength];
                for (var k = 0; k < indexLength; k++)
                {
                    indices[k] = reader.ReadUInt16();
                }
            }
            // The triangle count closes each mesh in the file, so it may be read only after the
            // arrays.
            capture.Meshes.Add(new CapturedMesh(positions, texCoords, colors, indices, reader.ReadInt32()));
        }
        var textures = reader.ReadInt32();
        for (var i = 0; i < textures; i++)
        {
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var channels = reader.ReadInt32();
            // The three sizes must be read into locals first, because they decide how many bytes
            // belong to this picture.
            capture.Textures.Add(new PixelImage(width, height, channels, reader.ReadBytes(width * height * channels)));
        }
        var draws = reader.ReadInt32();
        for (var i = 0; i < draws; i++)
        {
            var mesh = reader.ReadInt32();
            var m = new float[16];
            for (var k = 0; k < 16; k++)
            {
                m[k] = reader.ReadSingle();
            }
            var model = new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);
            var tint = ReadColor(reader);
            var texture = reader.ReadInt32();
            var culling = (FaceCulling)reader.ReadInt32();
            capture.Draws.Add(new CapturedDraw(mesh, model, tint, texture, culling));
        }
        // Set only after the last draw, so a read that throws on the way never yields a capture
        // marked complete.
        capture.IsComplete = true;
        return capture;
    }

    /// <summary>
    /// Writes the length, then the values: two floats take 4 + 8 bytes, while null takes only the 4
    /// bytes of its -1.
    /// </summary>
    private static void WriteArray(BinaryWriter writer, float[]? values)
    {
        writer.Write(values?.Length ?? -1);
        foreach (var value in values ?? [])
        {
            writer.Write(value);
        }
    }

    /// <summary>
    /// Counterpart of WriteArray: a negative length gives null, and zero gives an empty array.
    /// </summary>
    private static float[]? ReadArray(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0)
        {
            return null;
        }
        var values = new float[length];
        for (var i = 0; i < length; i++)
        {
            values[i] = reader.ReadSingle();
        }
        return values;
    }

    private static void WriteVector(BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, which makes this read X, Y and Z in the order
    /// WriteVector wrote them.
    /// </summary>
    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteColor(BinaryWriter writer, Color color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }

    /// <summary>
    /// One byte for each channel in the order red, green, blue, alpha, again relying on
    /// left-to-right evaluation.
    /// </summary>
    private static Color ReadColor(BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
}
