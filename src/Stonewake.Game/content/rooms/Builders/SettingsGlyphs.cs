using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The small pictures of the menu: the settings icon, a stone cog in the gold of the panels' edges, and
/// the two faces of a switch, a dark groove with its knob at the left when off and a gold one with the
/// knob at the right when on.
/// </summary>
public static class SettingsGlyphs
{
    public const int CogSize = 96;
    public const int SwitchWidth = 96;
    public const int SwitchHeight = 48;
    public const int Teeth = 8;

    private static readonly Color Groove = new(0.16f, 0.13f, 0.10f);
    private static readonly Color Knob = new(0.93f, 0.87f, 0.74f);
    private static readonly Color Lit = new(0.86f, 0.66f, 0.32f);
    private static readonly Color LitKnob = new(1f, 0.97f, 0.9f);

    public static Texture Cog()
    {
        var canvas = new PictureCanvas(CogSize, CogSize);
        var centre = new Vector2(CogSize * 0.5f, CogSize * 0.5f);
        var gold = InventoryGlyphs.Gold;
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < Teeth; i++)
        {
            var angle = i * MathF.PI * 2f / Teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            tooth[0] = centre + (along * 26f) + (across * 8f);
            tooth[1] = centre + (along * 42f) + (across * 6f);
            tooth[2] = centre + (along * 42f) - (across * 6f);
            tooth[3] = centre + (along * 26f) - (across * 8f);
            canvas.Polygon(tooth, gold);
        }
        canvas.Ring(centre, 23f, 14f, gold);
        canvas.Ring(centre, 9f, 4f, gold);
        return new Texture("Settings cog", canvas.Image);
    }

    public static Texture SwitchOff() => Switch("Switch off", Groove, Knob, knobRight: false);

    public static Texture SwitchOn() => Switch("Switch on", Lit, LitKnob, knobRight: true);

    private static Texture Switch(string name, Color track, Color knob, bool knobRight)
    {
        var canvas = new PictureCanvas(SwitchWidth, SwitchHeight);
        var radius = SwitchHeight * 0.5f;
        var left = new Vector2(radius, radius);
        var right = new Vector2(SwitchWidth - radius, radius);
        canvas.Disc(left, radius - 1f, track);
        canvas.Disc(right, radius - 1f, track);
        canvas.FillRect(radius, 1f, SwitchWidth - radius, SwitchHeight - 1f, track);
        canvas.Disc(knobRight ? right : left, radius - 6f, knob);
        return new Texture(name, canvas.Image);
    }
}
