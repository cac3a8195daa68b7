using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The pictures the Hall of Drums paints on its stone: the drummers' frieze on the gallery wall and the
/// teeth of the endless rack in the east wall. Painting the frieze is the slow part of building the hall,
/// so both are made once for the whole run and kept, and entering the hall again reuses them.
/// </summary>
public sealed class Room3Pictures
{
    /// <summary>Dark and bright bands along the rack, one pair a tooth.</summary>
    public const int RackTeeth = 160;

    private Room3Pictures(Texture frieze, Texture rackTeeth)
    {
        Frieze = frieze;
        RackTeethTexture = rackTeeth;
    }

    public Texture Frieze { get; }

    /// <summary>Teeth across the picture's width: laid along a bar, they run its length.</summary>
    public Texture RackTeethTexture { get; }

    /// <summary>The run's pictures of the hall: the ones made on an earlier visit, else made now and kept.</summary>
    public static Room3Pictures For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Runtime.Scenes.Lasting.Service(static _ => Create());
    }

    public static Room3Pictures Create() => new(
        new Texture("Drummers' frieze", DrummersFrieze.Create().Image),
        new Texture("Rack teeth", Teeth()) { Smooth = false });

    private static PixelImage Teeth()
    {
        const int perTooth = 4;
        var image = new PixelImage(RackTeeth * perTooth, 4, 3);
        var bright = new PixelColor(200, 168, 120);
        var dark = new PixelColor(70, 52, 34);
        for (var x = 0; x < image.Width; x++)
        {
            var colour = x % perTooth < perTooth / 2 ? bright : dark;
            for (var y = 0; y < image.Height; y++)
            {
                image.SetPixel(x, y, colour);
            }
        }
        return image;
    }
}
