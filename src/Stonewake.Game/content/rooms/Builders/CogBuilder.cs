using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// Toothed wheels that a machine turns about their own up axis: an unscaled holder whose up axis is the
/// axle, with the wheel, its hub, a spoke and its teeth as children, so a turn reads at a glance and
/// nothing of it is stretched by the holder.
/// </summary>
public static class CogBuilder
{
    /// <summary>
    /// A cog of <paramref name="radius"/> with <paramref name="teeth"/> teeth at <paramref name="centre"/>,
    /// turned by <paramref name="axle"/> (Euler degrees) so that its up axis is the axle.
    /// </summary>
    public static SceneObject Cog(StoneBuilder stone, string name, Vector3 centre, Vector3 axle, float radius, int teeth, Color color, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(stone);
        var cog = stone.Scene.CreateObject(name, centre, parent);
        cog.Transform.LocalEulerAngles = axle;
        const float thickness = 0.06f;
        stone.Cylinder(name + " wheel", Vector3.Zero, new Vector3(radius * 2f, thickness, radius * 2f), color, cog);
        var dark = new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A);
        stone.Cylinder(name + " hub", Vector3.Zero, new Vector3(radius * 0.5f, thickness * 1.8f, radius * 0.5f), dark, cog);
        stone.Block(name + " spoke", Vector3.Zero, new Vector3(radius * 1.7f, thickness * 1.3f, radius * 0.22f), dark, cog);
        var tooth = new Vector3(radius * 0.22f, thickness, MathF.Tau * radius / teeth * 0.5f);
        for (var i = 0; i < teeth; i++)
        {
            var angle = MathF.Tau * i / teeth;
            var at = new Vector3(MathF.Cos(angle) * (radius + (tooth.X * 0.4f)), 0f, MathF.Sin(angle) * (radius + (tooth.X * 0.4f)));
            var block = stone.Block(name + " tooth", at, tooth, color, cog);
            block.Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 0f);
        }
        return cog;
    }
}
