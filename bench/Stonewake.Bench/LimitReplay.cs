/*
 * Draws a frame recorded by GameFrames over and over in a plain raylib window and reports the
 * median frame time. Run loads the capture, opens the window, uploads meshes and textures, replays
 * the draws and prints "frame-ms", which FrameBench reads from the child's output. The window must
 * be open before any upload, as that needs its graphics context. The frame counts come from
 * GameFrames, so both sides take the median of equally many frames.
 */
using Raylib_cs;
using Stonewake.Desktop.Rendering;

namespace Stonewake.Bench;

/// <summary>
/// A child run and the yardstick of a frame: a bare raylib program that draws a recorded frame's 3D
/// draws again (the same meshes, triangles, calls, order, culling and camera) with raylib's own plain
/// shader, uncapped, timed like the game's frames.
/// </summary>
internal static unsafe class LimitReplay
{
    public const string Option = "--limit-frames";

    public static int Run(string capturePath)
    {
        var capture = FrameCaptureFile.Read(capturePath);
        // Keeps raylib's info lines out of the standard output that the parent searches for
        // figures.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(capture.ScreenWidth, capture.ScreenHeight, "Stonewake bench: the limit");
        Raylib.SetTargetFPS(0);
        var meshes = new Mesh[capture.Meshes.Count];
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = Upload(capture.Meshes[i]);
        }
        var textures = new Texture2D[capture.Textures.Count];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = TextureCache.Upload(capture.Textures[i]);
            Raylib.SetTextureFilter(textures[i], TextureFilter.Bilinear);
        }
        var material = Raylib.LoadMaterialDefault();
        // Kept aside because the loop overwrites the material's texture; draws without one of
        // their own get it back.
        var plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var timer = new FrameTimer();
        // Marks fall on frames 90 to 330, which is 241 marks and so 240 measured intervals.
        for (var frame = 1; frame <= GameFrames.WarmupFrames + GameFrames.MeasuredFrames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(capture.Background);
            Rlgl.SetClipPlanes(capture.NearClip, capture.FarClip);
            Raylib.BeginMode3D(capture.Camera);
            // The tracked value and the real state start each frame alike, so the switch below is
            // made only when a draw differs from the one before it.
            var culling = FaceCulling.None;
            Rlgl.DisableBackfaceCulling();
            foreach (var draw in capture.Draws)
            {
                if (draw.Culling != culling)
                {
                    culling = draw.Culling;
                    CullingSwitch.Apply(culling);
                }
                material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Tint;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture < 0 ? plain : textures[draw.Texture];
                Raylib.DrawMesh(meshes[draw.Mesh], material, draw.Model);
            }
            Rlgl.DisableBackfaceCulling();
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frame >= GameFrames.WarmupFrames)
            {
                // Comes after EndDrawing, so the interval includes presenting the frame.
                timer.Mark();
            }
        }
        Raylib.CloseWindow();
        ChildProcess.Report("frame-ms", timer.Median);
        return 0;
    }

    /// <summary>
    /// Raylib reserves memory from the two counts, so they must fit the arrays: 4 vertices and 2
    /// triangles mean 12 position floats, 8 texture coordinates, 16 colour bytes and 6 indices.
    /// Missing arrays are left unallocated.
    /// </summary>
    private static Mesh Upload(CapturedMesh captured)
    {
        var mesh = new Mesh(captured.VertexCount, captured.TriangleCount);
        mesh.AllocVertices();
        captured.Positions.CopyTo(new Span<float>(mesh.Vertices, captured.Positions.Length));
        if (captured.TexCoords is not null)
        {
            mesh.AllocTexCoords();
            captured.TexCoords.CopyTo(new Span<float>(mesh.TexCoords, captured.TexCoords.Length));
        }
        if (captured.Colors is not null)
        {
            mesh.AllocColors();
            captured.Colors.CopyTo(new Span<byte>(mesh.Colors, captured.Colors.Length));
        }
        if (captured.Indices is not null)
        {
            mesh.AllocIndices();
            captured.Indices.CopyTo(new Span<ushort>(mesh.Indices, captured.Indices.Length));
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
