/*
 * Follows the motes of a ShaftDust column for two simulated minutes and checks where they drift,
 * how bright they are and how large. The room is built by hand: a column object with the motes as
 * its children, then the dust component that drives them. The margins come from the component's
 * own wander, fade and twinkle, so the bounds follow if those defaults change. Extremes are
 * gathered during the run and judged after it.
 */
using System.Numerics;
using Stonewake.Engine;
using Stonewake.Engine.Rendering;
using Stonewake.Game.Effects;

namespace Stonewake.Game.Tests.Effects;

public sealed class ShaftDustTests
{
    private const int Motes = 30;
    private const float Radius = 0.9f;
    private const float Bottom = 1f;
    private const float Top = 6f;
    private static readonly Vector3 Foot = new(0f, 0f, 8f);
    private static readonly Color Sunlit = new(1f, 0.96f, 0.86f);

    [Fact]
    public void The_motes_drift_inside_the_column_glint_softly_and_shrink_away_at_its_ends()
    {
        using var room = new EffectRoom(scene =>
        {
            var column = scene.CreateObject("Column", Foot);
            var motes = new MeshRenderer?[Motes];
            for (var i = 0; i < Motes; i++)
            {
                var mote = scene.CreateObject("Mote " + i, column);
                mote.Transform.LocalScale = new Vector3(0.03f);
                motes[i] = mote.AddComponent<MeshRenderer>(r => r.Color = Sunlit);
            }
            // Added last, when the motes already have the size and colour that the later checks
            // treat as their full values.
            column.AddComponent<ShaftDust>(d => (d.motes, d.radius, d.bottom, d.top) = (motes, Radius, Bottom, Top));
        });
        var dust = room.Get<ShaftDust>("Column");
        var start = new Vector3[Motes];
        for (var i = 0; i < Motes; i++)
        {
            start[i] = dust.motes[i]!.Transform.Position;
        }
        var dimmest = 1f;
        // Starts far above the real size of 0.03. If no mote ever crossed the middle of the
        // column, it would stay at 1 and the check after the loop would fail.
        var smallestInside = 1f;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            room.Host.RunFrame();
            for (var i = 0; i < Motes; i++)
            {
                var mote = dust.motes[i]!;
                var at = mote.Transform.Position - Foot;
                var across = new Vector2(at.X, at.Z).Length();
                Assert.True(across <= Radius + dust.wander * 1.5f, $"mote {i} strayed {across} from the axis");
                Assert.InRange(at.Y, Bottom - dust.wander, Top + dust.wander);
                // Green over the sunlit green gives the brightness as a share of full, so 0.95
                // means five percent dimmer.
                dimmest = MathF.Min(dimmest, mote.Color.G / Sunlit.G);
                Assert.True(mote.Color.G <= Sunlit.G + 1e-6f);
                // The fade and the wander are both taken off at each end, so only motes well clear
                // of the ends must have their full size.
                if (at.Y > Bottom + dust.fade + dust.wander && at.Y < Top - dust.fade - dust.wander)
                {
                    smallestInside = MathF.Min(smallestInside, mote.Transform.LocalScale.X);
                }
            }
        }

        Assert.InRange(dimmest, 1f - dust.twinkle - 1e-4f, 0.95f);
        Assert.Equal(0.03f, smallestInside, 4);
        var moved = 0;
        // A mote may happen to be near its starting point when the run ends, so more than half of
        // them having moved is enough.
        for (var i = 0; i < Motes; i++)
        {
            moved += Vector3.Distance(start[i], dust.motes[i]!.Transform.Position) > 0.2f ? 1 : 0;
        }
        Assert.True(moved > Motes / 2, $"only {moved} motes moved in two minutes");
    }
}
