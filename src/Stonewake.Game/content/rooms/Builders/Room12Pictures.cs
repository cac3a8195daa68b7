using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The Waterworks' own pictures: its two bar items (the valve handle and the brass float) and its three
/// notes, carved in the green-stained stone of the pump hall: the plan of the works, the valve table with
/// the first, third and fourth switch raised, and the great wheel's inscription.
/// </summary>
public static class Room12Pictures
{
    public const int ValveHandleSeed = 12040;
    public const int BrassFloatSeed = 12041;

    /// <summary>The switches the valve table shows raised, 1 to 5.</summary>
    public static readonly bool[] RaisedSwitches = [true, false, true, true, false];

    private static readonly StoneLook Greenstone = StoneLook.Slate with
    {
        Dark = new Color(0.24f, 0.30f, 0.27f),
        Light = new Color(0.44f, 0.50f, 0.44f),
    };

    public static Texture ValveHandle()
    {
        var p = new ItemPainter(ItemPictures.Size, ValveHandleSeed);
        var hub = new Vector2(128, 128);
        // A four-spoked bronze handle with a square socket, as valves in the temple are turned.
        for (var spoke = 0; spoke < 4; spoke++)
        {
            var end = ShapePoints.OnCircle(hub, 92f, 45f + (spoke * 90f));
            p.Part(m => ItemShapes.Fill(m, ItemGeometry.Band(hub, end, 22f)), ItemMaterial.Bronze, 8f);
            p.Part(m => m.Disc(end, 18f, Color.White), ItemMaterial.Bronze.Shaded(1.1f), 10f);
        }
        p.Part(m =>
        {
            m.Disc(hub, 40f, Color.White);
            ItemShapes.Punch(m, hub, 14f);
        }, ItemMaterial.Bronze.Shaded(0.85f), 12f);
        p.Part(m => ItemShapes.Fill(m, ShapePoints.Box(hub, new Vector2(20, 20), 0f)), ItemMaterial.Iron.Shaded(0.5f), 3f, 1.5f);
        return new Texture("item_40", p.Finish());
    }

    public static Texture BrassFloat()
    {
        var p = new ItemPainter(ItemPictures.Size, BrassFloatSeed);
        var c = new Vector2(128, 136);
        // A hollow brass ball with a ring on top, and the waterline it rode at.
        p.Part(m => m.Ring(c + new Vector2(0, -84), 16f, 7f, Color.White), ItemMaterial.Bronze, 5f);
        p.Part(m => m.Disc(c, 76f, Color.White), ItemMaterial.Gold.Shaded(0.85f), 30f);
        p.Canvas.Line(c + new Vector2(-72, 18), c + new Vector2(72, 18), 3f, new Color(0.2f, 0.35f, 0.3f, 0.6f));
        p.Canvas.Disc(c + new Vector2(-26, -30), 14f, new Color(1f, 0.97f, 0.85f, 0.55f));
        return new Texture("item_41", p.Finish());
    }

    /// <summary>Note 12: the plan of the works, pipes from the niche to the basin, valves to the channel, the sluice and the wheel.</summary>
    public static Texture PlanNote()
    {
        var canvas = Stone(1212);
        var chisel = Greenstone.ChiselFor(canvas, 1.8f);
        // The hall's outline with the channel down its east side.
        chisel.Stroke([new(60, 330), new(60, 50), new(452, 50), new(452, 330)], closed: false, 3f);
        chisel.Line(new Vector2(380, 50), new Vector2(380, 330), 2f);
        // The pipe board in the west wall, its pipe to the basin in the middle.
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                chisel.Ring(new Vector2(86 + (column * 16), 210 + (row * 16)), 5f, 2f);
            }
        }
        chisel.Stroke([new(118, 242), new(180, 242), new(230, 200)], closed: false, 2.5f);
        chisel.Ring(new Vector2(256, 190), 34f, 3f);
        // The valves, and the sluice drums across the channel.
        chisel.Stroke([new(280, 176), new(380, 150)], closed: false, 2.5f);
        for (var drum = 0; drum < 3; drum++)
        {
            chisel.Disc(new Vector2(398 + (drum * 16), 260), 6f);
        }
        // The great wheel at the north end, with its water falling from the channel.
        chisel.Ring(new Vector2(416, 96), 30f, 3f);
        for (var spoke = 0; spoke < 8; spoke++)
        {
            chisel.Line(new Vector2(416, 96), ShapePoints.OnCircle(new Vector2(416, 96), 28f, spoke * 45f), 1.5f);
        }
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 18f, 3f);
        return new Texture("Waterworks note 12", canvas.Image);
    }

    /// <summary>Note 13: the valve table, five switches with the first, third and fourth raised.</summary>
    public static Texture ValveTableNote()
    {
        var canvas = Stone(1313);
        var chisel = Greenstone.ChiselFor(canvas, 1.9f);
        for (var i = 0; i < RaisedSwitches.Length; i++)
        {
            var x = 96 + (i * 80);
            chisel.Stroke([new(x - 24, 150), new(x + 24, 150), new(x + 24, 290), new(x - 24, 290)], closed: true, 3f);
            var lever = RaisedSwitches[i] ? new Vector2(x, 176) : new Vector2(x, 266);
            chisel.Disc(lever, 14f);
            chisel.Line(new Vector2(x, 220), lever, 5f);
            // Above each switch its number, in strokes.
            for (var stroke = 0; stroke <= i; stroke++)
            {
                chisel.Line(new Vector2(x - 12 + (stroke * 6), 100), new Vector2(x - 12 + (stroke * 6), 124), 2.5f);
            }
        }
        chisel.Stroke([new(250, 330), new(260, 312), new(270, 330)], closed: true, 2f);
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 18f, 3f);
        return new Texture("Waterworks note 13", canvas.Image);
    }

    /// <summary>Note 14: the wheel's inscription, a wheel with two turning arrows round it over a line of water.</summary>
    public static Texture WheelInscriptionNote()
    {
        var canvas = Stone(1414);
        var chisel = Greenstone.ChiselFor(canvas, 1.8f);
        var centre = new Vector2(256, 170);
        chisel.Ring(centre, 70f, 4f);
        for (var spoke = 0; spoke < 6; spoke++)
        {
            chisel.Line(centre, ShapePoints.OnCircle(centre, 66f, spoke * 60f), 3f);
        }
        chisel.Disc(centre, 12f);
        // Two turns: two arrows running round the wheel.
        for (var turn = 0; turn < 2; turn++)
        {
            var radius = 96f + (turn * 22f);
            chisel.Stroke(ShapePoints.Arc(centre, radius, 200f, 500f), closed: false, 3f);
            chisel.Polygon(ShapePoints.Arrow(ShapePoints.OnCircle(centre, radius, 500f), 22f, 18f, 500f + 90f));
        }
        // The water that waits below.
        for (var wave = 0; wave < 6; wave++)
        {
            var x = 136 + (wave * 44);
            chisel.Stroke(ShapePoints.Arc(new Vector2(x, 330), 18f, 200f, 340f), closed: false, 2.5f);
        }
        NoteFrame.Border(chisel, canvas.Width, canvas.Height, 18f, 3f);
        return new Texture("Waterworks note 14", canvas.Image);
    }

    private static PictureCanvas Stone(int seed)
    {
        var canvas = new PictureCanvas(NotePictures.Width, NotePictures.Height);
        StoneSurface.Paint(canvas, Greenstone, seed);
        return canvas;
    }
}
