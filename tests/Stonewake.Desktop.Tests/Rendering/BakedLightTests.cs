using System.Numerics;
using Stonewake.Desktop.Rendering;
using Stonewake.Engine;
using Stonewake.Engine.Hosting;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Game;
using Stonewake.Game.Content.Rooms;

namespace Stonewake.Desktop.Tests.Rendering;

public sealed class BakedLightTests
{
    /// <summary>What the GPU's blend of corner colours may differ from the per-pixel light at any point (0–1).</summary>
    private const float Tolerance = 4f / 255f;

    [Fact]
    public void TheStoneOfTheFallenStairShowsThePerPixelLightWhereverItIsSampled()
    {
        using var host = new HeadlessHost(GameScenes.CreateList(), new HeadlessHostOptions());
        host.LoadScene(Room1Scene.Name);
        host.RunFrame();
        var scene = host.Runtime.Scenes.ActiveScene;
        var merged = new List<MeshRenderer>();
        var solids = new List<StaticSolid>();
        SceneryInput.CollectSolids(scene, merged, solids);
        var lighting = BakedLamps.Of(scene, host.Runtime.Graphics.Lights).Lighting;
        var reference = ReferenceOf(scene, host.Runtime.Graphics.Lights);
        var ambientOnly = reference with { Suns = [], Torches = [] };
        Assert.True(solids.Count > 1000, $"only {solids.Count} pieces of stone were found to bake");

        var random = new Random(7);
        var samples = new List<float>();
        var lit = 0;
        // Every fifth piece of stone, baked on its own with the room's lamps (how it hides other faces
        // does not touch its light); samples scattered over every triangle it was laid out in.
        for (var i = 0; i < solids.Count; i += 5)
        {
            var solid = solids[i];
            foreach (var mesh in SceneryBake.Bake([solid], lighting, BakeSettings.Default))
            {
                foreach (var (position, normal, baked) in Samples(mesh, random))
                {
                    // A glow is drawn in its own colour, lit by nothing.
                    var expected = solid.Glows ? new Vector3(solid.Color.R, solid.Color.G, solid.Color.B) : reference.At(solid.Color, position, normal);
                    samples.Add(MaxDifference(baked, expected));
                    if (MaxDifference(expected, ambientOnly.At(solid.Color, position, normal)) > 0.1f)
                    {
                        lit++;
                    }
                }
            }
        }

        Assert.True(samples.Count > 5000, $"only {samples.Count} points were sampled");
        Assert.True(lit > 100, "the lamps should light some of the sampled stone brightly");
        var sorted = samples.Order().ToArray();
        Assert.True(samples.Max() <= Tolerance, $"the baked light is {samples.Max() * 255f:F1}/255 off at worst; p99 {sorted[(int)(sorted.Length * 0.99)] * 255f:F2} p999 {sorted[(int)(sorted.Length * 0.999)] * 255f:F2}, over: {sorted.Count(x => x > Tolerance)} of {sorted.Length}");
    }

    [Fact]
    public void RoundStoneByATorchShowsThePerPixelLightOfItsCurvedSurface()
    {
        // A pillar and a ball with a torch between them, close enough that the light changes fast.
        var torch = new Vector3(0.9f, 1.2f, 0.5f);
        var color = new Vector3(1f, 0.6f, 0.3f) * 1.5f;
        var lighting = new SceneLighting(new Vector3(0.08f, 0.07f, 0.07f), [Lamp.Torch(torch, color, 4f)]);
        var reference = new PerPixelLight(lighting.Ambient, [], [(torch, color, 4f)]);
        var pillarCentre = new Vector3(0f, 3f, 0f);
        var ballCentre = new Vector3(1.8f, 1f, 0.2f);
        var stone = new Color(0.56f, 0.5f, 0.42f);
        var pillar = new StaticSolid(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(0.9f, 6f, 0.9f) * Matrix4x4.CreateTranslation(pillarCentre), stone, false);
        var ball = new StaticSolid(PrimitiveShape.Sphere, Matrix4x4.CreateTranslation(ballCentre), stone, false);
        var random = new Random(11);
        var worst = 0f;
        var count = 0;

        foreach (var mesh in SceneryBake.Bake([pillar], lighting, BakeSettings.Default))
        {
            foreach (var (position, flat, baked) in Samples(mesh, random))
            {
                // The side's own normal points straight out from the axis; the ends face up and down.
                var side = new Vector3(position.X - pillarCentre.X, 0f, position.Z - pillarCentre.Z);
                var normal = MathF.Abs(flat.Y) > 0.99f ? flat : Vector3.Normalize(side);
                worst = MathF.Max(worst, MaxDifference(baked, reference.At(stone, position, normal)));
                count++;
            }
        }
        foreach (var mesh in SceneryBake.Bake([ball], lighting, BakeSettings.Default))
        {
            foreach (var (position, _, baked) in Samples(mesh, random))
            {
                worst = MathF.Max(worst, MaxDifference(baked, reference.At(stone, position, Vector3.Normalize(position - ballCentre))));
                count++;
            }
        }

        Assert.True(count > 1000, $"only {count} points were sampled");
        Assert.True(worst <= Tolerance, $"the baked light on the round stone is {worst * 255f:F1}/255 off at worst");
    }

    [Fact]
    public void AGlowingPictureBakedIntoAWallShowsWhatThePictureShowsPerPixel()
    {
        // A dark wall whose picture fades from warm at its foot to black at its top, as the final screen's.
        var picture = new PixelImage(4, 64);
        for (var y = 0; y < picture.Height; y++)
        {
            var glow = MathF.Pow(1f - (y / 63f), 2f);
            for (var x = 0; x < picture.Width; x++)
            {
                picture.SetPixel(x, y, new PixelColor((byte)(6 + (52 * glow)), (byte)(6 + (30 * glow)), (byte)(10 + (10 * glow)), 255));
            }
        }
        var tint = new Color(0.9f, 1f, 0.8f);
        var world = Matrix4x4.CreateScale(24f, 12f, 0.1f) * Matrix4x4.CreateTranslation(0f, 0f, 4f);
        var wall = new StaticSolid(PrimitiveShape.Cube, world, tint, Glows: true, picture);
        Matrix4x4.Invert(world, out var toLocal);
        var faces = ShapeGeometry.Of(PrimitiveShape.Cube, ShapeDetail.High).Patches;
        var random = new Random(5);
        var worst = 0f;
        var count = 0;

        foreach (var mesh in SceneryBake.Bake([wall], new SceneLighting(Vector3.One, []), BakeSettings.Default))
        {
            foreach (var (position, normal, baked) in Samples(mesh, random))
            {
                // Where the point lies in the picture: on its face, along the face's own two sides.
                var local = Vector3.Transform(position, toLocal);
                var face = Array.Find(faces, f => Vector3.Dot(f.Normal, Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(world)))) > 0.99f)!;
                var u = Vector3.Dot(local - face.Origin, face.AxisU) / face.AxisU.LengthSquared();
                var v = Vector3.Dot(local - face.Origin, face.AxisV) / face.AxisV.LengthSquared();
                var texel = Bilinear(picture, u, v);
                worst = MathF.Max(worst, MaxDifference(baked, new Vector3(tint.R, tint.G, tint.B) * texel));
                count++;
            }
        }

        Assert.True(count > 30, $"only {count} points were sampled");
        Assert.True(worst <= Tolerance, $"the baked picture is {worst * 255f:F1}/255 off at worst");
    }

    // The picture read between its four nearest texels, clamped at its edges.
    private static Vector3 Bilinear(PixelImage picture, float u, float v)
    {
        var x = (u * picture.Width) - 0.5f;
        var y = (v * picture.Height) - 0.5f;
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        Vector3 At(int px, int py)
        {
            var c = picture.GetPixel(Math.Clamp(px, 0, picture.Width - 1), Math.Clamp(py, 0, picture.Height - 1));
            return new Vector3(c.R, c.G, c.B) / 255f;
        }
        var top = Vector3.Lerp(At(x0, y0), At(x0 + 1, y0), x - x0);
        var bottom = Vector3.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), x - x0);
        return Vector3.Lerp(top, bottom, y - y0);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.1f)]
    public void StoneBakedByAFlickeringFireFollowsItsBrightness(float stray)
    {
        // A wall, a floor and a pillar round a fire, the fire burning 10 % off the brightness it was baked at.
        var fire = new Vector3(0.5f, 0.9f, 0.6f);
        var warm = new Vector3(1f, 0.55f, 0.25f) * 1.2f;
        var baked = new SceneLighting(new Vector3(0.08f, 0.075f, 0.07f), [Lamp.Torch(fire, warm, 6f)]);
        var burning = new PerPixelLight(baked.Ambient, [], [(fire, warm * (1f + stray), 6f)]);
        var stone = new Color(0.76f, 0.6f, 0.41f);
        StaticSolid Block(Vector3 centre, Vector3 size) => new(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), stone, false);
        var solids = new[] { Block(new(0f, 1.5f, 1.5f), new(4f, 3f, 0.4f)), Block(new(0f, -0.1f, 0f), new(4f, 0.2f, 4f)), Block(new(-1f, 1f, 0f), new(0.5f, 2f, 0.5f)) };
        var random = new Random(3);
        var worst = 0f;
        var count = 0;

        foreach (var mesh in SceneryBake.Bake(solids, baked, BakeSettings.Default))
        {
            Assert.Equal(0, mesh.Torches[0]);
            var scales = new Vector4(stray, 0f, 0f, 0f);
            // The baked shader's vertex step, for every corner; the GPU then blends the corners' colours.
            var colors = new Vector4[mesh.Colors.Length];
            for (var i = 0; i < colors.Length; i++)
            {
                var c = mesh.Colors[i];
                colors[i] = new Vector4(LampFlicker.Modulated(new Vector3(c.X, c.Y, c.Z), mesh.Shares[i], scales), c.W);
            }
            var shown = mesh with { Colors = colors };
            foreach (var (position, normal, color) in Samples(shown, random))
            {
                var expected = burning.At(stone, position, normal);
                worst = MathF.Max(worst, MaxDifference(color, expected));
                count++;
            }
        }

        Assert.True(count > 100, $"only {count} points were sampled");
        Assert.True(worst <= Tolerance, $"the flickering light on the baked stone is {worst * 255f:F1}/255 off at worst");
    }

    private static PerPixelLight ReferenceOf(Scene scene, IReadOnlyList<Light> lights)
    {
        var suns = new List<(Vector3, Vector3)>();
        var torches = new List<(Vector3, Vector3, float)>();
        foreach (var light in lights)
        {
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                suns.Add((Vector3.Normalize(light.Transform.Forward), color));
            }
            else
            {
                torches.Add((light.Transform.Position, color, light.Range));
            }
        }
        var ambient = scene.AmbientLight;
        return new PerPixelLight(new Vector3(ambient.R, ambient.G, ambient.B), [.. suns], [.. torches]);
    }

    /// <summary>
    /// Points spread over each triangle of a baked mesh, in the game's world: where they are, the way the
    /// flat triangle faces, and the colour the GPU blends there from the corners.
    /// </summary>
    internal static IEnumerable<(Vector3 Position, Vector3 Normal, Vector3 Baked)> Samples(BakedMeshData mesh, Random random, int perTriangle = 3)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var (pa, pb, pc) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            // Triangles are wound to face the way they are seen; the mirror back into the game's world turns the cross product round.
            var facing = Vector3.Cross(pb - pa, pc - pa);
            if (facing.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var normal = Vector3.Normalize(new Vector3(facing.X, facing.Y, -facing.Z));
            for (var k = 0; k < perTriangle; k++)
            {
                var (u, v) = (random.NextSingle(), random.NextSingle());
                if (u + v > 1f)
                {
                    (u, v) = (1f - u, 1f - v);
                }
                var w = 1f - u - v;
                var point = (pa * w) + (pb * u) + (pc * v);
                var color = (mesh.Colors[a] * w) + (mesh.Colors[b] * u) + (mesh.Colors[c] * v);
                yield return (new Vector3(point.X, point.Y, -point.Z), normal, new Vector3(color.X, color.Y, color.Z));
            }
        }
    }

    internal static float MaxDifference(Vector3 x, Vector3 y)
    {
        var d = Vector3.Abs(x - y);
        return MathF.Max(d.X, MathF.Max(d.Y, d.Z));
    }
}
