namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The fresco of the sun terrace, painted on lime plaster and cut into the 7 × 5 tiles of the tile
/// picture: the Sun-keepers' sun of seven rays with its open eye, standing over the black obelisk of the
/// sanctum, and below them the arcades of the galleries in evening light. Every tile holds something of its
/// own (a star, a ray, an arch, a sign of the band below, a piece of the border), so a tile can be told
/// from every other and the mended picture reads as one scene.
/// </summary>
public static class SunKeeperFresco
{
    public const int TileSize = 96;
    public const int Width = TileSize * 7;
    public const int Height = TileSize * 5;

    public const int Rays = 7;

    public static readonly Vector2 SunCentre = new(Width * 0.5f, 132f);
    public const float SunRadius = 58f;

    /// <summary>The line where the galleries' roof meets the sky.</summary>
    public const float Roofline = 318f;

    private static readonly Color SkyHigh = new(0.10f, 0.15f, 0.36f);
    private static readonly Color SkyMiddle = new(0.42f, 0.30f, 0.46f);
    private static readonly Color SkyLow = new(0.97f, 0.66f, 0.30f);
    private static readonly Color SunGold = new(0.99f, 0.80f, 0.28f);
    private static readonly Color SunLight = new(1f, 0.95f, 0.66f);
    private static readonly Color RayGold = new(0.98f, 0.74f, 0.26f, 0.9f);
    private static readonly Color Umber = new(0.30f, 0.15f, 0.07f);
    private static readonly Color EyeWhite = new(0.98f, 0.95f, 0.86f);
    private static readonly Color Lapis = new(0.12f, 0.27f, 0.66f);
    private static readonly Color ObeliskBlack = new(0.09f, 0.08f, 0.11f);
    private static readonly Color ObeliskRim = new(1f, 0.78f, 0.38f, 0.85f);
    private static readonly Color GalleryLit = new(0.88f, 0.64f, 0.38f);
    private static readonly Color GalleryShade = new(0.50f, 0.32f, 0.22f);
    private static readonly Color ArchDark = new(0.16f, 0.08f, 0.07f, 0.94f);
    private static readonly Color Band = new(0.55f, 0.18f, 0.12f);
    private static readonly Color Frame = new(0.20f, 0.13f, 0.09f);

    public static PictureCanvas Create()
    {
        var canvas = new PictureCanvas(Width, Height);
        PaintSky(canvas);
        PaintStars(canvas);
        PaintClouds(canvas);
        PaintSun(canvas);
        PaintGalleries(canvas);
        PaintObelisk(canvas);
        PaintBand(canvas);
        PaintFrame(canvas);
        Weather(canvas);
        return canvas;
    }

    /// <summary>Deep blue overhead to gold at the roofs, warmer towards the sun, with a glow about it.</summary>
    private static void PaintSky(PictureCanvas canvas) => canvas.Shade((x, y, _) =>
    {
        var height = Math.Clamp(y / Roofline, 0f, 1f);
        var sky = height < 0.55f
            ? Color.Lerp(SkyHigh, SkyMiddle, height / 0.55f)
            : Color.Lerp(SkyMiddle, SkyLow, (height - 0.55f) / 0.45f);
        // The left of the sky is a little colder than the right, so the two upper corners differ.
        var side = (x / (float)Width) - 0.5f;
        sky = new Color(sky.R + (0.05f * side), sky.G, sky.B - (0.06f * side));
        var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), SunCentre);
        var glow = 0.55f * MathF.Exp(-distance / 95f);
        return Color.Lerp(sky, SunLight, glow);
    });

    /// <summary>The first stars of the evening, scattered high in the sky and thinning towards the horizon.</summary>
    private static void PaintStars(PictureCanvas canvas)
    {
        var random = new PictureRandom(5656);
        for (var i = 0; i < 70; i++)
        {
            var at = new Vector2(random.Range(14f, Width - 14f), random.Range(14f, 250f));
            var fade = 1f - (at.Y / 260f);
            if (Vector2.Distance(at, SunCentre) < SunRadius + 80f || random.Next() > fade + 0.2f)
            {
                continue;
            }
            var size = random.Range(1.1f, 2.6f);
            var light = new Color(1f, 0.96f, 0.84f, Math.Clamp(0.35f + fade, 0f, 0.95f));
            canvas.Disc(at, size, light);
            if (size > 2.2f)
            {
                canvas.Polygon(ShapePoints.Star(at, size * 3.2f, size * 0.7f, 4), light.WithAlpha(light.A * 0.6f));
            }
        }
    }

    /// <summary>Long thin clouds lit from below and a few birds going home, low over the roofs.</summary>
    private static void PaintClouds(PictureCanvas canvas)
    {
        var random = new PictureRandom(5664);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(random.Range(30f, Width - 30f), random.Range(190f, 300f));
            var length = random.Range(50f, 120f);
            var lit = new Color(1f, 0.72f, 0.55f, random.Range(0.35f, 0.6f));
            canvas.Polygon(ShapePoints.Ellipse(at, new Vector2(length, random.Range(4f, 8f))), lit);
            canvas.Polygon(ShapePoints.Ellipse(at + new Vector2(random.Range(-20f, 20f), -5f), new Vector2(length * 0.6f, 3.5f)), new Color(0.55f, 0.38f, 0.55f, 0.45f));
        }
        var bird = new Color(0.16f, 0.1f, 0.14f, 0.85f);
        for (var i = 0; i < 11; i++)
        {
            var at = new Vector2(random.Range(30f, Width - 30f), random.Range(170f, 300f));
            if (Vector2.Distance(at, SunCentre) < SunRadius + 30f || MathF.Abs(at.X - (Width * 0.5f)) < 40f)
            {
                continue;
            }
            var span = random.Range(5f, 9f);
            canvas.Stroke([at + new Vector2(-span, -span * 0.45f), at, at + new Vector2(span, -span * 0.55f)], closed: false, 1.6f, bird);
        }
    }

    /// <summary>The sun of seven long rays, as on every door of the temple, with the keepers' eye open in its disc.</summary>
    private static void PaintSun(PictureCanvas canvas)
    {
        // Short rays all round, then the seven long ones fanning upward over the sky.
        for (var r = 0; r < 24; r++)
        {
            var angle = r * 15f;
            canvas.Polygon(
            [
                ShapePoints.OnCircle(SunCentre, SunRadius + 4f, angle - 3.5f),
                ShapePoints.OnCircle(SunCentre, SunRadius + 4f, angle + 3.5f),
                ShapePoints.OnCircle(SunCentre, SunRadius + 22f + (r % 2 * 8f), angle),
            ], RayGold.WithAlpha(0.7f));
        }
        for (var r = 0; r < Rays; r++)
        {
            var angle = -120f + (r * 40f);
            // Long and short in turn, each ending inside the border above the roofs.
            var reach = Math.Min(r % 2 == 0 ? 250f : 205f, RoomFor(angle) - 22f);
            canvas.Polygon(
            [
                ShapePoints.OnCircle(SunCentre, SunRadius + 6f, angle - 6f),
                ShapePoints.OnCircle(SunCentre, SunRadius + 6f, angle + 6f),
                ShapePoints.OnCircle(SunCentre, reach, angle),
            ], RayGold);
            canvas.Line(ShapePoints.OnCircle(SunCentre, SunRadius + 10f, angle), ShapePoints.OnCircle(SunCentre, reach - 20f, angle), 2f, SunLight.WithAlpha(0.8f));
            // A small disc ends each long ray, where the keepers painted the hand that gives.
            canvas.Disc(ShapePoints.OnCircle(SunCentre, reach + 9f, angle), 7f, SunGold);
            canvas.Ring(ShapePoints.OnCircle(SunCentre, reach + 9f, angle), 7f, 2f, Umber.WithAlpha(0.8f));
        }
        canvas.Disc(SunCentre, SunRadius + 3f, Umber);
        canvas.Disc(SunCentre, SunRadius, SunGold);
        canvas.Disc(SunCentre + new Vector2(-14f, -16f), SunRadius * 0.55f, SunLight.WithAlpha(0.55f));
        canvas.Ring(SunCentre, SunRadius - 8f, 2.5f, Umber.WithAlpha(0.55f));

        // The eye: an almond of white with a lapis iris, lids drawn in umber and a line swept back from its corner.
        var eye = ShapePoints.Ellipse(SunCentre, new Vector2(38f, 17f));
        canvas.Polygon(eye, EyeWhite);
        canvas.Disc(SunCentre, 14f, Lapis);
        canvas.Disc(SunCentre, 6.5f, ObeliskBlack);
        canvas.Disc(SunCentre + new Vector2(-4f, -5f), 3f, EyeWhite.WithAlpha(0.9f));
        canvas.Stroke(eye, closed: true, 4f, Umber);
        canvas.Stroke(ShapePoints.Arc(SunCentre + new Vector2(0f, 14f), 44f, 300f, 420f), closed: false, 3.5f, Umber);
        canvas.Line(SunCentre + new Vector2(38f, 0f), SunCentre + new Vector2(52f, 10f), 3.5f, Umber);
        canvas.Line(SunCentre + new Vector2(-6f, 17f), SunCentre + new Vector2(-10f, 40f), 3.5f, Umber);
    }

    /// <summary>How far from the sun's centre the sky reaches at <paramref name="degrees"/>, inside the border and above the roofs.</summary>
    private static float RoomFor(float degrees)
    {
        var direction = ShapePoints.OnCircle(Vector2.Zero, 1f, degrees);
        var room = float.MaxValue;
        if (direction.X > 1e-4f)
        {
            room = Math.Min(room, (Width - 14f - SunCentre.X) / direction.X);
        }
        else if (direction.X < -1e-4f)
        {
            room = Math.Min(room, (14f - SunCentre.X) / direction.X);
        }
        if (direction.Y < -1e-4f)
        {
            room = Math.Min(room, (14f - SunCentre.Y) / direction.Y);
        }
        else if (direction.Y > 1e-4f)
        {
            room = Math.Min(room, (Roofline - 8f - SunCentre.Y) / direction.Y);
        }
        return room;
    }

    /// <summary>The galleries' arcades across the foot of the picture, sunlit in the middle and in shade at the ends.</summary>
    private static void PaintGalleries(PictureCanvas canvas)
    {
        canvas.Shade((x, y, below) =>
        {
            if (y < Roofline)
            {
                return below;
            }
            var fromMiddle = MathF.Abs((x + 0.5f) - (Width * 0.5f)) / (Width * 0.5f);
            var light = 1f - (fromMiddle * fromMiddle);
            var stone = Color.Lerp(GalleryShade, GalleryLit, light * 0.85f);
            var courses = ((int)(y - Roofline) % 18) == 0 ? 0.86f : 1f;
            return StoneSurface.Darken(stone, courses);
        });
        // The roof's edge and a cornice in the light.
        canvas.FillRect(0f, Roofline - 4f, Width, Roofline + 3f, new Color(0.35f, 0.2f, 0.12f));
        canvas.FillRect(0f, Roofline + 3f, Width, Roofline + 7f, new Color(1f, 0.85f, 0.6f, 0.7f));

        // Nine arches, so no two tiles of the row cut them alike.
        const int arches = 9;
        var pitch = Width / (float)arches;
        for (var a = 0; a < arches; a++)
        {
            var centre = (a + 0.5f) * pitch;
            var half = pitch * 0.3f;
            var springing = Roofline + 52f;
            var foot = 432f;
            canvas.FillRect(centre - half, springing, centre + half, foot, ArchDark);
            canvas.Disc(new Vector2(centre, springing), half, ArchDark);
            canvas.Ring(new Vector2(centre, springing), half + 4f, 3f, new Color(0.35f, 0.18f, 0.1f, 0.9f));
            // A keystone, and a lamp that burns in every other arch.
            canvas.FillRect(centre - 5f, springing - half - 10f, centre + 5f, springing - half + 2f, new Color(0.42f, 0.24f, 0.14f));
            if (a % 2 == 0)
            {
                canvas.Disc(new Vector2(centre, springing + 16f), 5f, new Color(1f, 0.74f, 0.3f, 0.9f));
                canvas.Disc(new Vector2(centre, springing + 16f), 11f, new Color(1f, 0.6f, 0.2f, 0.25f));
            }
        }
        canvas.FillRect(0f, 432f, Width, 440f, new Color(0.32f, 0.19f, 0.11f));
    }

    /// <summary>The obelisk, black against the gold, its tip just below the sun and its edge lit on the sun's side.</summary>
    private static void PaintObelisk(PictureCanvas canvas)
    {
        var centre = Width * 0.5f;
        const float tip = 206f;
        const float shoulder = 232f;
        const float foot = 440f;
        Vector2[] shaft =
        [
            new(centre, tip),
            new(centre + 19f, shoulder),
            new(centre + 30f, foot),
            new(centre - 30f, foot),
            new(centre - 19f, shoulder),
        ];
        canvas.Polygon(shaft, ObeliskBlack);
        canvas.Line(new Vector2(centre - 19f, shoulder + 2f), new Vector2(centre - 29f, foot - 2f), 3f, ObeliskRim);
        canvas.Line(new Vector2(centre, tip + 2f), new Vector2(centre - 18f, shoulder), 3f, ObeliskRim);
        canvas.Line(new Vector2(centre - 19f, shoulder), new Vector2(centre + 19f, shoulder), 1.5f, ObeliskRim.WithAlpha(0.5f));
        // Its own small eye near the top, gold on black, answering the sun's.
        var eye = new Vector2(centre, 262f);
        canvas.Polygon(ShapePoints.Ellipse(eye, new Vector2(10f, 4.5f)), SunGold);
        canvas.Disc(eye, 2.6f, ObeliskBlack);
        // Signs cut down its face.
        CarvedGlyphs.Row(new InkPen(canvas, ObeliskRim.WithAlpha(0.55f)), new Vector2(centre - 8f, 290f), 16f, 1, 5657, 1.4f);
        CarvedGlyphs.Row(new InkPen(canvas, ObeliskRim.WithAlpha(0.5f)), new Vector2(centre - 9f, 330f), 18f, 1, 5658, 1.4f);
        CarvedGlyphs.Row(new InkPen(canvas, ObeliskRim.WithAlpha(0.45f)), new Vector2(centre - 10f, 372f), 20f, 1, 5659, 1.5f);
        // Its plinth of three steps.
        for (var s = 0; s < 3; s++)
        {
            var half = 46f + (s * 14f);
            var top = foot - 14f + (s * 7f);
            canvas.FillRect(centre - half, top, centre + half, top + 7f, new Color(0.22f - (s * 0.03f), 0.16f, 0.14f));
        }
    }

    /// <summary>A red band of signs along the foot, each sign different, under the galleries.</summary>
    private static void PaintBand(PictureCanvas canvas)
    {
        canvas.FillRect(0f, 444f, Width, Height, Band);
        var ink = new InkPen(canvas, new Color(0.98f, 0.82f, 0.52f, 0.9f));
        NoteFrame.GlyphBand(ink, Width, 450f, 24, 26f, 5660, 2f);
    }

    /// <summary>A painted border in umber with gold corners, so the edge tiles show which side they belong to.</summary>
    private static void PaintFrame(PictureCanvas canvas)
    {
        var pen = new InkPen(canvas, Frame);
        pen.Stroke(ShapePoints.Box(new Vector2(Width * 0.5f, Height * 0.5f), new Vector2(Width - 6f, Height - 6f)), true, 7f);
        pen.Ink = SunGold.WithAlpha(0.8f);
        pen.Stroke(ShapePoints.Box(new Vector2(Width * 0.5f, Height * 0.5f), new Vector2(Width - 18f, Height - 18f)), true, 2f);
        Vector2[] corners = [new(10f, 10f), new(Width - 10f, 10f), new(10f, Height - 10f), new(Width - 10f, Height - 10f)];
        for (var i = 0; i < corners.Length; i++)
        {
            canvas.Disc(corners[i], 8f, Frame);
            canvas.Polygon(ShapePoints.Star(corners[i], 7f, 3f, 4 + i), SunGold);
        }
    }

    /// <summary>The plaster's age: soft blotches and a few flakes, so the paint looks old rather than printed.</summary>
    private static void Weather(PictureCanvas canvas)
    {
        canvas.Shade((x, y, colour) =>
        {
            var blotch = PictureNoise.Fractal(x / 70f, y / 70f, 3, 5661);
            var grain = PictureNoise.Hash(x, y, 5662) - 0.5f;
            return StoneSurface.Darken(colour, 0.9f + (0.16f * blotch) + (0.05f * grain));
        });
        var random = new PictureRandom(5663);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector2(random.Range(20f, Width - 20f), random.Range(20f, Height - 20f));
            canvas.Polygon(ShapePoints.Blob(at, random.Range(2f, 4.5f), 5670 + i), new Color(0.88f, 0.82f, 0.7f, 0.75f));
        }
    }
}
