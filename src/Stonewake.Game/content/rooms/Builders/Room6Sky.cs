using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the galleries look out on: the sky over the terrace and the light well, the sun in it (the same
/// sun whose light <see cref="Room6Scene"/> lays on the stone, in the direction it comes from), and the
/// desert far below the parapets, with a few dunes to give the distance a shape.
/// </summary>
public static class Room6Sky
{
    /// <summary>The way the sunlight travels: from high in the south-west, down towards the north-east.</summary>
    public static readonly Vector3 SunlightDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));

    /// <summary>Inside the camera's far clip (120) from anywhere in the room.</summary>
    public const float SkyRadius = 100f;

    public const float SunDistance = 88f;
    public const float DesertHeight = -42f;

    private static readonly Vector3 Middle = new(-10f, 0f, -8f);
    private static readonly Color Sky = new(0.56f, 0.74f, 0.93f);
    private static readonly Color HazeColor = new(0.86f, 0.84f, 0.78f);
    private static readonly Color Sun = new(1f, 0.97f, 0.84f);
    private static readonly Color SunHalo = new(1f, 0.93f, 0.7f, 0.35f);
    private static readonly Color Sand = new(0.82f, 0.66f, 0.45f);

    public static void Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var firstRoot = stone.Scene.Roots.Count;
        stone.Glow("Sky", PrimitiveShape.Sphere, Middle, new Vector3(SkyRadius * 2f), Sky);
        Haze(stone);
        var sunAt = Middle - (SunlightDirection * SunDistance);
        stone.Glow("Sun", PrimitiveShape.Sphere, sunAt, new Vector3(5.5f), Sun);
        stone.Glow("Sun glare", PrimitiveShape.Sphere, sunAt + (SunlightDirection * 4f), new Vector3(13f), SunHalo);
        stone.Slab("Desert", new Vector3(Middle.X - 95f, DesertHeight - 1f, Middle.Z - 95f), new Vector3(Middle.X + 95f, DesertHeight, Middle.Z + 95f), Sand, 19f);
        (Vector3 At, Vector3 Size)[] dunes =
        [
            (new(-60f, DesertHeight, -70f), new(40f, 7f, 18f)),
            (new(-85f, DesertHeight, -20f), new(22f, 5f, 36f)),
            (new(10f, DesertHeight, -85f), new(46f, 8f, 20f)),
            (new(55f, DesertHeight, -55f), new(30f, 5f, 24f)),
            (new(-30f, DesertHeight, -45f), new(18f, 3f, 10f)),
        ];
        foreach (var (at, size) in dunes)
        {
            stone.Sphere("Dune", at, size, Sand);
        }
        stone.MarkStatic(firstRoot);
    }

    // A pale ring of haze where the sky meets the desert, from the desert's far edge up to just below the
    // terrace: open above and below, so it hides neither the sky nor the nearer desert.
    private static void Haze(StoneBuilder stone)
    {
        const int sides = 24;
        const float radius = SkyRadius * 0.9f;
        const float top = -1.5f;
        var width = MathF.Tau * radius / sides * 1.05f;
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var at = Middle + new Vector3(MathF.Sin(angle) * radius, (DesertHeight + top) * 0.5f, MathF.Cos(angle) * radius);
            var band = stone.Glow("Haze over the desert", PrimitiveShape.Cube, at, new Vector3(width, top - DesertHeight, 0.5f), HazeColor);
            band.Transform.EulerAngles = new Vector3(0f, angle * 180f / MathF.PI, 0f);
        }
    }
}
