using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Masonry from boxes and cylinders. Walls, floors and ceilings are laid as courses of separate
/// blocks over a dark mortar core, each block a shade off its neighbours, so a surface reads as built
/// stone rather than one flat face. The shading is worked out from a running count, so a room looks
/// the same every time it is built.
/// </summary>
public sealed class StoneBuilder(Scene scene)
{
    public const float CourseHeight = 0.5f;
    public const float Joint = 0.02f;

    /// <summary>
    /// How far the dark core sits behind the faces of its blocks. It is seen only through the joints; set
    /// well back, it never shows through a face even with a coarse depth buffer (software GL under a
    /// virtual display gives 16 bits).
    /// </summary>
    public const float CoreInset = 0.12f;

    private int _blocks;

    public Scene Scene { get; } = scene;

    /// <summary>One solid box between two corners, shaded a little off <paramref name="color"/>.</summary>
    public SceneObject Box(string name, Vector3 min, Vector3 max, Color color, SceneObject? parent = null) =>
        Solid(name, PrimitiveShape.Cube, (min + max) * 0.5f, Vector3.Abs(max - min), Vary(color), parent, StonePalette.GlossOf(color));

    /// <summary>A box by its centre and size, in the parent's space when one is given.</summary>
    public SceneObject Block(string name, Vector3 centre, Vector3 size, Color color, SceneObject? parent = null) =>
        Solid(name, PrimitiveShape.Cube, centre, size, Vary(color), parent, StonePalette.GlossOf(color));

    public SceneObject Cylinder(string name, Vector3 centre, Vector3 size, Color color, SceneObject? parent = null) =>
        Solid(name, PrimitiveShape.Cylinder, centre, size, Vary(color), parent, StonePalette.GlossOf(color));

    public SceneObject Sphere(string name, Vector3 centre, Vector3 size, Color color, SceneObject? parent = null) =>
        Solid(name, PrimitiveShape.Sphere, centre, size, Vary(color), parent, StonePalette.GlossOf(color));

    /// <summary>A glowing shape the lamps do not shade: embers, daylight, a slit of sky.</summary>
    public SceneObject Glow(string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, SceneObject? parent = null)
    {
        var glow = Solid(name, shape, centre, size, color, parent);
        glow.GetComponent<MeshRenderer>()!.Unlit = true;
        return glow;
    }

    /// <summary>
    /// A wall between two corners, laid in courses along its longer horizontal side; every other course
    /// is offset by half a block, as a mason lays them.
    /// </summary>
    public SceneObject Wall(string name, Vector3 min, Vector3 max, Color color, float blockLength = 1.2f)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        var wall = Scene.CreateObject(name);
        Solid("Mortar", PrimitiveShape.Cube, (lo + hi) * 0.5f, Vector3.Max((hi - lo) - new Vector3(CoreInset), (hi - lo) * 0.5f), StonePalette.Mortar, wall);
        var alongX = hi.X - lo.X >= hi.Z - lo.Z;
        var length = alongX ? hi.X - lo.X : hi.Z - lo.Z;
        var course = 0;
        for (var y = lo.Y; y < hi.Y - 0.001f; y += CourseHeight, course++)
        {
            var top = MathF.Min(y + CourseHeight, hi.Y);
            var start = course % 2 == 0 ? 0f : -blockLength * 0.5f;
            for (var s = start; s < length - 0.001f; s += blockLength)
            {
                var a = MathF.Max(s, 0f);
                var b = MathF.Min(s + blockLength, length);
                var blockMin = alongX ? new Vector3(lo.X + a, y, lo.Z) : new Vector3(lo.X, y, lo.Z + a);
                var blockMax = alongX ? new Vector3(lo.X + b, top, hi.Z) : new Vector3(hi.X, top, lo.Z + b);
                var size = blockMax - blockMin;
                var trimmed = alongX ? new Vector3(size.X - Joint, size.Y - Joint, size.Z) : new Vector3(size.X, size.Y - Joint, size.Z - Joint);
                Solid("Block", PrimitiveShape.Cube, (blockMin + blockMax) * 0.5f, trimmed, Vary(color), wall);
            }
        }
        return wall;
    }

    /// <summary>A floor or ceiling slab between two corners, cut into square flags.</summary>
    public SceneObject Slab(string name, Vector3 min, Vector3 max, Color color, float flag = 1.5f)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        var slab = Scene.CreateObject(name);
        Solid("Mortar", PrimitiveShape.Cube, (lo + hi) * 0.5f, (hi - lo) - new Vector3(0f, MathF.Min(CoreInset, (hi.Y - lo.Y) * 0.5f), 0f), StonePalette.Mortar, slab);
        var row = 0;
        for (var z = lo.Z; z < hi.Z - 0.001f; z += flag, row++)
        {
            var z1 = MathF.Min(z + flag, hi.Z);
            var start = row % 2 == 0 ? lo.X : lo.X - (flag * 0.5f);
            for (var x = start; x < hi.X - 0.001f; x += flag)
            {
                var x0 = MathF.Max(x, lo.X);
                var x1 = MathF.Min(x + flag, hi.X);
                var centre = new Vector3((x0 + x1) * 0.5f, (lo.Y + hi.Y) * 0.5f, (z + z1) * 0.5f);
                var size = new Vector3(x1 - x0 - Joint, hi.Y - lo.Y, z1 - z - Joint);
                Solid("Flag", PrimitiveShape.Cube, centre, size, Vary(color), slab);
            }
        }
        return slab;
    }

    /// <summary>A square pillar of stacked drums from the floor at <paramref name="foot"/>, with a wider base and capital.</summary>
    public SceneObject Pillar(string name, Vector3 foot, float width, float height, Color color)
    {
        var pillar = Scene.CreateObject(name, foot);
        var plinth = MathF.Min(0.25f, height * 0.1f);
        Solid("Base", PrimitiveShape.Cube, new Vector3(0f, plinth * 0.5f, 0f), new Vector3(width + 0.16f, plinth, width + 0.16f), Vary(color), pillar);
        Solid("Capital", PrimitiveShape.Cube, new Vector3(0f, height - (plinth * 0.5f), 0f), new Vector3(width + 0.16f, plinth, width + 0.16f), Vary(color), pillar);
        var shaft = height - (2f * plinth);
        var drums = Math.Max(1, (int)MathF.Round(shaft / 0.9f));
        var drum = shaft / drums;
        for (var i = 0; i < drums; i++)
        {
            var centre = new Vector3(0f, plinth + (drum * (i + 0.5f)), 0f);
            Solid("Drum", PrimitiveShape.Cube, centre, new Vector3(width, drum - Joint, width), Vary(color), pillar);
        }
        return pillar;
    }

    /// <summary>
    /// Marks every root object made since the scene had <paramref name="firstRoot"/> roots as fixed stone:
    /// nothing under them moves, recolours or switches once the room has started, so the renderer may merge them.
    /// </summary>
    public void MarkStatic(int firstRoot)
    {
        var roots = Scene.Roots;
        for (var i = Math.Max(0, firstRoot); i < roots.Count; i++)
        {
            if (roots[i].GetComponent<StaticGeometry>() is null)
            {
                roots[i].AddComponent<StaticGeometry>();
            }
        }
    }

    /// <summary>
    /// Marks one piece of fixed stone built among the moving parts of a machine (a post, a cradle, a socket
    /// in a wall) the same way, and hands it back.
    /// </summary>
    public SceneObject MarkStatic(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponent<StaticGeometry>() is null)
        {
            piece.AddComponent<StaticGeometry>();
        }
        return piece;
    }

    /// <summary>The next shade: a brightness step of up to ±7 % and a faint warm or cool cast, from a running count.</summary>
    public Color Vary(Color color)
    {
        var n = unchecked((uint)(++_blocks) * 2654435761u);
        var shade = ((n >> 8) & 0xFF) / 255f;
        var cast = ((n >> 16) & 0xFF) / 255f;
        var brightness = 0.93f + (shade * 0.14f);
        var warm = (cast - 0.5f) * 0.04f;
        return new Color(
            MathUtil.Clamp01((color.R * brightness) + warm),
            MathUtil.Clamp01(color.G * brightness),
            MathUtil.Clamp01((color.B * brightness) - warm),
            color.A);
    }

    private SceneObject Solid(string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, SceneObject? parent, float gloss = 0f)
    {
        var solid = Scene.CreateObject(name, centre, parent);
        solid.Transform.LocalScale = size;
        solid.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
            r.Gloss = gloss;
        });
        return solid;
    }
}
