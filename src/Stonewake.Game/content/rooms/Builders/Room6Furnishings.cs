/*
 * Builds the standing furnishings of one room into a StoneBuilder's scene and returns the objects
 * that puzzles must reach. Build is the one public method: it lays the immovable stone, marks it
 * static, then calls one method per furnishing and gathers their results into a single record.
 * Those methods create named holder objects, put colliders on them and hang the visible shapes
 * below, so a holder can be moved with its shapes. No state is kept between calls; the methods
 * share the constants, positions and colours at the top. Holder positions are world coordinates,
 * while shapes hung on a holder are placed relative to it.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What stands in the Sun Galleries that does not move of itself: the star panel with its nine stars and
/// the cabinet below it behind the lock bar, the pillars' reset button, letter 6 on its ledge and the carved
/// piece on the floor of the west gallery, the relief with its gap beside the terrace gate, the sun altar
/// with its two hollows and the sun standing on it, and the window slit. Only shapes and colliders are built
/// here; what the scripts work on comes back as <see cref="Room6Furniture"/>, and <see cref="Room6Puzzles"/>
/// puts the room's tables on it.
/// </summary>
public static class Room6Furnishings
{
    /// <summary>
    /// The index is added as it stands, counting from 0, so the names run from "Star 0" to "Star
    /// 8"; the lit faces follow the same numbering.
    /// </summary>
    public const string StarPrefix = "Star ";
    public const string LitStarPrefix = "Lit star ";
    public const string StarPanelName = "Star panel";
    public const string LockBarName = "Lock bar";
    public const string DullRedGemName = "Dull red gem";
    public const string ResetButtonName = "Pillar reset button";
    public const string LetterName = "Letter 6";
    public const string WallPieceName = "Carved wall piece";
    public const string ReliefName = "Relief";
    public const string GapSlotName = "GapInRelief";
    public const string PieceInReliefName = "Piece in the relief";
    public const string AltarName = "Sun altar";
    public const string RedHollowSlotName = "RedHollow";
    public const string BlueHollowSlotName = "BlueHollow";
    public const string RedGemOnAltarName = "Red gem in its hollow";
    public const string BlueGemOnAltarName = "Blue gem in its hollow";
    public const string RedGlowName = "Red hollow glow";
    public const string BlueGlowName = "Blue hollow glow";
    public const string WindowSlitName = "Window slit";

    /// <summary>
    /// The layout is fixed at three columns, so nine fills a square. A tenth star would start a
    /// fourth row 0.76 below the centre, off the plate, which reaches 0.62.
    /// </summary>
    public const int StarCount = 9;
    /// <summary>
    /// Centre to centre. The cells are 0.34 wide, which leaves 0.04 between neighbours where a tap
    /// meets the panel's box instead of a star.
    /// </summary>
    public const float StarSpacing = 0.38f;

    /// <summary>
    /// The z is the plate's front face. The viewer stands on the −z side, so whatever must be seen
    /// or tapped before the plate needs a smaller z.
    /// </summary>
    public static readonly Vector3 StarPanelCentre = new(-5f, 1.65f, 1.86f);
    public static readonly Vector3 LockBarPosition = new(-5f, 0.7f, 1.97f);
    /// <summary>
    /// The gem lies 0.23 behind the bar, and its height falls inside the bar's collider, which
    /// spans 0.48 to 0.92. Moving either one alone can uncover the gem early.
    /// </summary>
    public static readonly Vector3 DullRedGemPosition = new(-5f, 0.62f, 2.2f);

    /// <summary>Where the close-up on the cabinet has its marker: before the lock bar.</summary>
    public static readonly Vector3 CabinetSpot = new(-5f, 0.72f, 1.74f);

    public static readonly Vector3 ResetButtonPosition = new(-11f, 1.2f, 1.96f);
    /// <summary>
    /// The collider is 0.04 high, so a centre at 1.02 rests its underside on the ledge's top at 1.
    /// </summary>
    public static readonly Vector3 LetterPosition = new(-19.5f, 1.02f, 1.8f);
    public static readonly Vector3 WallPiecePosition = new(-19.4f, 0.06f, -1.1f);
    public static readonly Vector3 ReliefCentre = new(-16.2f, 1.7f, -4.95f);
    public static readonly Vector3 GapPosition = new(-16.2f, 1.35f, -4.91f);
    /// <summary>
    /// The step, block, top, tap box and sunlight are offset from this point at floor level. The
    /// two hollows and the sun have positions of their own and must be moved by hand along with it.
    /// </summary>
    public static readonly Vector3 AltarFoot = new(-18f, 0f, -10.2f);
    /// <summary>
    /// The hollows stand 0.4 to either side of the altar's middle and 0.06 above its top, which
    /// lets their colliders reach out of the altar's own box.
    /// </summary>
    public static readonly Vector3 RedHollow = new(-17.6f, 1.06f, -10f);
    public static readonly Vector3 BlueHollow = new(-18.4f, 1.06f, -10f);
    public static readonly Vector3 AltarSun = new(-18f, 1.85f, -10.5f);

    public const float AltarHeight = 1f;

    /// <summary>
    /// One colour serves the gem in the cabinet, the gem on the altar and the enamel of its hollow,
    /// so the player can match them by sight. The blue works likewise for its gem and hollow.
    /// </summary>
    private static readonly Color RedGem = new(0.62f, 0.16f, 0.13f);
    private static readonly Color BlueGem = new(0.16f, 0.25f, 0.55f);
    private static readonly Color SunGold = new(1f, 0.84f, 0.42f);
    private static readonly Color SunGlare = new(1f, 0.9f, 0.6f, 0.25f);
    private static readonly Color SunColumn = new(1f, 0.96f, 0.82f, 0.07f);
    private static readonly Color Parchment = new(0.9f, 0.85f, 0.7f);

    /// <summary>
    /// Throws on a null builder before anything is created. Every call adds a complete new set
    /// under the same names, so call it once per scene.
    /// </summary>
    public static Room6Furniture Build(StoneBuilder stone)
    {
        ArgumentNullException.ThrowIfNull(stone);
        // The root count before the fixed stone is built marks where its objects begin in the
        // scene's list.
        var firstRoot = stone.Scene.Roots.Count;
        FixedStone(stone);
        // This must come straight after FixedStone and before the other builders. What they add
        // later stays outside the static marking, so the bar, gems and other holders can still be
        // moved or hidden.
        stone.MarkStatic(firstRoot);
        var (stars, lit, panel) = StarPanel(stone);
        var (bar, gem) = Cabinet(stone);
        var reset = ResetButton(stone);
        var (letter, piece) = WestGallery(stone);
        var (relief, gap, pieceInRelief) = Relief(stone);
        var altar = Altar(stone);
        // The window slit's box is worked out in place: it is centred on the slit, reaches 0.1
        // west from the terrace's west face, and is 0.04 larger than the slit in height and width,
        // 0.02 on each side. Its size stays positive only while the slit's top is above its bottom
        // and its north edge has the greater z.
        return new Room6Furniture
        {
            Stars = stars,
            LitStars = lit,
            StarPanel = panel,
            LockBar = bar,
            DullRedGem = gem,
            ResetButton = reset,
            Letter = letter,
            WallPiece = piece,
            Relief = relief,
            Gap = gap,
            PieceInRelief = pieceInRelief,
            Altar = altar.Body,
            RedHollow = altar.RedSlot,
            BlueHollow = altar.BlueSlot,
            RedGemOnAltar = altar.RedGem,
            BlueGemOnAltar = altar.BlueGem,
            RedGlow = altar.RedGlow,
            BlueGlow = altar.BlueGlow,
            WindowSlit = TapBoxes.Box(stone.Scene, WindowSlitName, new Vector3(Room6Terrace.TerraceWest - 0.05f, (Room6Terrace.SlitBottom + Room6Terrace.SlitTop) * 0.5f, (Room6Terrace.SlitNorth + Room6Terrace.SlitSouth) * 0.5f), new Vector3(0.1f, Room6Terrace.SlitTop - Room6Terrace.SlitBottom + 0.04f, Room6Terrace.SlitNorth - Room6Terrace.SlitSouth + 0.04f)),
        };
    }

    // The mountings that never move: the star panel's plate and surround, the button's boss, the ledge,
    // the relief's carving round its gap, and the altar's body with the sun standing on it.
    private static void FixedStone(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var c = StarPanelCentre;
        // Box takes two opposite corners, the smaller first, whereas Block takes a centre and a
        // size.
        stone.Box("Star panel plate", new Vector3(c.X - 0.62f, c.Y - 0.62f, c.Z), new Vector3(c.X + 0.62f, c.Y + 0.62f, c.Z + 0.06f), StonePalette.DarkBronze);
        // The four strips frame the plate from 0.62 to 0.72 out. The top and bottom run the full
        // width and the sides fit between them, so no two overlap at the corners. They start 0.02
        // behind the plate's face, leaving the plate slightly proud.
        stone.Box("Star panel surround", new Vector3(c.X - 0.72f, c.Y + 0.62f, c.Z + 0.02f), new Vector3(c.X + 0.72f, c.Y + 0.72f, Room6Architecture.GalleryNorth), pale);
        stone.Box("Star panel surround", new Vector3(c.X - 0.72f, c.Y - 0.72f, c.Z + 0.02f), new Vector3(c.X + 0.72f, c.Y - 0.62f, Room6Architecture.GalleryNorth), pale);
        stone.Box("Star panel surround", new Vector3(c.X - 0.72f, c.Y - 0.62f, c.Z + 0.02f), new Vector3(c.X - 0.62f, c.Y + 0.62f, Room6Architecture.GalleryNorth), pale);
        stone.Box("Star panel surround", new Vector3(c.X + 0.62f, c.Y - 0.62f, c.Z + 0.02f), new Vector3(c.X + 0.72f, c.Y + 0.62f, Room6Architecture.GalleryNorth), pale);
        // A stone sill juts out under the cabinet; the close-up's marker rests on it.
        stone.Box("Cabinet sill", new Vector3(Room6Architecture.CabinetWest - 0.1f, 0.4f, CabinetSpot.Z - 0.08f), new Vector3(Room6Architecture.CabinetEast + 0.1f, 0.48f, Room6Architecture.GalleryNorth), pale);
        var button = ResetButtonPosition;
        // The boss starts 0.02 behind the button's centre, so the front of the button's collider,
        // 0.03 before that centre, stands 0.05 clear of it.
        stone.Box("Reset button boss", new Vector3(button.X - 0.16f, button.Y - 0.16f, button.Z + 0.02f), new Vector3(button.X + 0.16f, button.Y + 0.16f, Room6Architecture.GalleryNorth), pale);
        stone.Box("Letter ledge", new Vector3(-20f, 0.9f, 1.58f), new Vector3(-19f, 1f, Room6Architecture.GalleryNorth), pale);
        stone.Box("Letter ledge bracket", new Vector3(-19.6f, 0.72f, 1.8f), new Vector3(-19.4f, 0.9f, Room6Architecture.GalleryNorth), pale);
        ReliefCarving(stone);
        AltarBody(stone);
    }

    private static void ReliefCarving(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var c = ReliefCentre;
        stone.Block("Relief panel", c + new Vector3(0f, 0f, 0.02f), new Vector3(1.4f, 1.6f, 0.04f), new Color(0.88f, 0.78f, 0.6f));
        // The borders sit 0.82 above and below the centre, just past the panel's half height of
        // 0.8, and are deeper than the panel so that they stand out from it.
        stone.Block("Relief border", c + new Vector3(0f, 0.82f, 0.03f), new Vector3(1.5f, 0.06f, 0.08f), pale);
        stone.Block("Relief border", c + new Vector3(0f, -0.82f, 0.03f), new Vector3(1.5f, 0.06f, 0.08f), pale);
        // The sun over two Sun-keepers with raised arms, and the dark square where a piece was prised out.
        var sun = stone.Cylinder("Relief sun", c + new Vector3(0f, 0.48f, 0.04f), new Vector3(0.34f, 0.04f, 0.34f), StonePalette.Sandstone);
        // A cylinder's flat faces look up and down; the quarter turn about x makes this one a disc
        // against the wall. The other suns and the button's face are turned for the same reason.
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // The sign mirrors each figure about the relief's middle; it has to flip the arm's tilt as
        // well as the offsets, or both arms would lean the same way.
        foreach (var side in new[] { -1f, 1f })
        {
            stone.Block("Relief figure", c + new Vector3(side * 0.45f, -0.25f, 0.04f), new Vector3(0.16f, 0.7f, 0.04f), StonePalette.Sandstone);
            stone.Sphere("Relief figure head", c + new Vector3(side * 0.45f, 0.16f, 0.04f), new Vector3(0.13f, 0.13f, 0.05f), StonePalette.Sandstone);
            var arm = stone.Block("Relief figure arm", c + new Vector3(side * 0.33f, 0.12f, 0.04f), new Vector3(0.05f, 0.32f, 0.04f), StonePalette.Sandstone);
            arm.Transform.EulerAngles = new Vector3(0f, 0f, side * -35f);
        }
        stone.Block("Gap in the relief", GapPosition + new Vector3(0f, 0f, -0.035f), new Vector3(0.4f, 0.4f, 0.01f), new Color(0.16f, 0.12f, 0.09f));
    }

    private static void AltarBody(StoneBuilder stone)
    {
        var pale = StonePalette.PaleSandstone;
        var foot = AltarFoot;
        stone.Block("Altar step", foot + new Vector3(0f, 0.06f, 0f), new Vector3(2.2f, 0.12f, 1.5f), StonePalette.Sandstone);
        // The block is 0.1 shorter than the altar and centred, so it spans 0.05 to 0.95. Its foot
        // is sunk in the step and its head in the slab, which spans 0.92 to 1 and so ends exactly
        // at AltarHeight.
        stone.Block("Altar block", foot + new Vector3(0f, AltarHeight * 0.5f, 0f), new Vector3(1.6f, AltarHeight - 0.1f, 0.9f), pale);
        stone.Block("Altar top", foot + new Vector3(0f, AltarHeight - 0.04f, 0f), new Vector3(1.76f, 0.08f, 1.04f), StonePalette.Sandstone);
        const float postTop = 1.55f;
        // The post runs from the altar's top at 1 to 1.55, which gives a centre of 1.275 and a
        // length of 0.55. It is part of the fixed stone, but the shining sun above it is made in
        // Altar, after the static marking.
        stone.Block("Sun post", new Vector3(AltarSun.X, (AltarHeight + postTop) * 0.5f, AltarSun.Z + 0.02f), new Vector3(0.14f, postTop - AltarHeight, 0.1f), StonePalette.DarkBronze);
        // Only x and z come from the hollow's position. The height is taken from the altar's top,
        // since the hollow's own y lies above the surface. The enamel is narrower and 0.015 higher
        // than the rim, so bronze shows round it.
        foreach (var (at, enamel) in new[] { (RedHollow, RedGem), (BlueHollow, BlueGem) })
        {
            stone.Cylinder("Hollow rim", new Vector3(at.X, AltarHeight + 0.01f, at.Z), new Vector3(0.3f, 0.03f, 0.3f), StonePalette.Bronze);
            stone.Cylinder("Hollow enamel", new Vector3(at.X, AltarHeight + 0.025f, at.Z), new Vector3(0.22f, 0.01f, 0.22f), enamel);
        }
    }

    private static (SceneObject[] Stars, Renderer[] Lit, SceneObject Panel) StarPanel(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // Both pictures are made once and shared by all nine stars.
        var cell = Room6Pictures.StarCell();
        var litStar = Room6Pictures.LitStar();
        var stars = new SceneObject[StarCount];
        var lit = new Renderer[StarCount];
        // The box begins at the plate's face, z 1.86, just where the star colliders end, so a tap
        // from the front meets a star first and the panel only between or around them.
        var panel = TapBoxes.Box(scene, StarPanelName, StarPanelCentre + new Vector3(0f, 0f, 0.02f), new Vector3(1.24f, 1.24f, 0.04f));
        for (var i = 0; i < StarCount; i++)
        {
            // Rows from the top, each read from the left: star 0 top left, star 8 bottom right.
            var at = StarPanelCentre + new Vector3(((i % 3) - 1) * StarSpacing, (1 - (i / 3)) * StarSpacing, -0.015f);
            // Remainder gives the column and whole division the row. Star 5 has column 2 and row
            // 1, so it lies 0.38 right of the centre and level with it, at x −4.62, y 1.65. The
            // array index, the name and the place must keep agreeing.
            var star = scene.CreateObject(StarPrefix + i, at);
            star.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.34f, 0.34f, 0.03f));
            // The face is a child so that its scale stretches the picture alone; the collider on
            // the star keeps its size in plain units.
            var face = scene.CreateObject("Star cell", star);
            face.Transform.LocalScale = new Vector3(0.34f, 0.34f, 1f);
            face.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = cell;
            });
            stars[i] = star;
            // The lit face lies just before the cell and is drawn over it, in its own light.
            var glow = scene.CreateObject(LitStarPrefix + i, at + new Vector3(0f, 0f, -0.012f));
            // Larger than the 0.34 cell, so the light spills past its edge; at a spacing of 0.38,
            // neighbouring lit faces overlap by 0.04. The glow is a root object, not a child of
            // its star, and would not follow if the star were moved.
            glow.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
            // The renderer is kept rather than the object, because lighting a star means switching
            // its Enabled. It starts off, so the panel begins dark.
            lit[i] = glow.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Quad;
                r.Texture = litStar;
                r.Unlit = true;
                r.Color = new Color(1f, 1f, 1f, 0.995f);
                r.Enabled = false;
            });
        }
        return (stars, lit, panel);
    }

    // The bar covers the cabinet's mouth, and its collider the gem inside, until it has risen.
    private static (SceneObject Bar, SceneObject Gem) Cabinet(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // Plate, ribs and star all hang on this holder, which also carries the collider. Raising
        // the holder therefore opens the view and the way for taps together.
        var bar = scene.CreateObject(LockBarName, LockBarPosition);
        bar.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.72f, 0.44f, 0.05f));
        stone.Block("Lock bar plate", Vector3.Zero, new Vector3(0.7f, 0.42f, 0.04f), StonePalette.Bronze, bar);
        for (var i = -1; i <= 1; i++)
        {
            stone.Block("Lock bar rib", new Vector3(i * 0.22f, 0f, -0.025f), new Vector3(0.04f, 0.4f, 0.02f), StonePalette.DarkBronze, bar);
        }
        var boss = stone.Cylinder("Lock bar star", new Vector3(0f, 0f, -0.03f), new Vector3(0.12f, 0.02f, 0.12f), StonePalette.DarkBronze, bar);
        boss.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        var gem = scene.CreateObject(DullRedGemName, DullRedGemPosition);
        gem.AddComponent<SphereCollider>(s => s.Radius = 0.11f);
        var stoneShape = stone.Sphere("Gem", Vector3.Zero, new Vector3(0.16f, 0.12f, 0.16f), RedGem, gem);
        stoneShape.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        // The cushion is a child of the gem, so it goes wherever the gem goes and is hidden if the
        // gem's object is.
        stone.Cylinder("Gem cushion", new Vector3(0f, -0.07f, 0f), new Vector3(0.24f, 0.03f, 0.2f), new Color(0.35f, 0.12f, 0.14f), gem);
        return (bar, gem);
    }

    private static SceneObject ResetButton(StoneBuilder stone)
    {
        var button = stone.Scene.CreateObject(ResetButtonName, ResetButtonPosition);
        // The collider is slightly wider than the 0.16 face and sits on the unturned holder, so
        // its thin side stays along z while the face below it is rotated.
        button.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.18f, 0.18f, 0.06f));
        var face = stone.Cylinder("Button face", Vector3.Zero, new Vector3(0.16f, 0.05f, 0.16f), StonePalette.Bronze, button);
        face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sun = stone.Cylinder("Button sun", new Vector3(0f, 0f, -0.03f), new Vector3(0.07f, 0.01f, 0.07f), SunGold, button);
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return button;
    }

    private static (SceneObject Letter, SceneObject Piece) WestGallery(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var letter = scene.CreateObject(LetterName, LetterPosition);
        letter.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.26f, 0.04f, 0.2f));
        // Only the sheet is turned, by 12 degrees; the collider stays square to the ledge and is a
        // little larger than the sheet, so the letter is easy to hit.
        var sheet = stone.Block("Folded sheet", Vector3.Zero, new Vector3(0.22f, 0.015f, 0.17f), Parchment, letter);
        sheet.Transform.LocalEulerAngles = new Vector3(0f, 12f, 0f);

        // The carved piece, a square of the relief with a sun's quarter on it, lies where it fell.
        var piece = scene.CreateObject(WallPieceName, WallPiecePosition);
        piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.46f, 0.14f, 0.46f));
        var block = CarvedPiece(stone, piece);
        // The carving is made upright, and the quarter turn about x lays it on its back with the
        // carved side up; the 25 degrees then turn it on the floor. Turning this inner object
        // leaves the holder and its collider level.
        block.Transform.LocalEulerAngles = new Vector3(90f, 25f, 0f);
        return (letter, piece);
    }

    // The carved square as it is seen in the relief: its face towards −z of the holder.
    private static SceneObject CarvedPiece(StoneBuilder stone, SceneObject holder)
    {
        var carving = stone.Scene.CreateObject("Carving", holder);
        // All parts hang on a holder of their own, which lets a caller turn the finished carving
        // as a whole. The same shape serves the piece on the floor and the one in the relief.
        stone.Block("Piece block", Vector3.Zero, new Vector3(0.38f, 0.38f, 0.1f), new Color(0.88f, 0.78f, 0.6f), carving);
        var disc = stone.Cylinder("Piece sun", new Vector3(0f, 0.04f, -0.05f), new Vector3(0.2f, 0.03f, 0.2f), StonePalette.Sandstone, carving);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        stone.Block("Piece ray", new Vector3(0f, -0.12f, -0.05f), new Vector3(0.04f, 0.1f, 0.02f), StonePalette.Sandstone, carving);
        return carving;
    }

    private static (SceneObject Relief, SceneObject Gap, SceneObject Piece) Relief(StoneBuilder stone)
    {
        var scene = stone.Scene;
        var relief = TapBoxes.Box(scene, ReliefName, ReliefCentre + new Vector3(0f, 0f, 0.01f), new Vector3(1.4f, 1.6f, 0.06f));
        var gap = scene.CreateObject(GapSlotName, GapPosition);
        // This collider reaches 0.03 further towards +z than the relief's box, so a tap from that
        // side meets the gap before the relief behind it.
        gap.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.42f, 0.42f, 0.06f));
        // A separate object from the piece on the floor. Nothing in this method hides it, so code
        // that wants it unseen until it is placed has to switch it off.
        var piece = scene.CreateObject(PieceInReliefName, GapPosition + new Vector3(0f, 0f, -0.02f));
        CarvedPiece(stone, piece);
        return (relief, gap, piece);
    }

    private static (SceneObject Body, SceneObject RedSlot, SceneObject BlueSlot, SceneObject RedGem, SceneObject BlueGem, SceneObject RedGlow, SceneObject BlueGlow) Altar(StoneBuilder stone)
    {
        var scene = stone.Scene;
        // The box ends at the altar's top, while the hollows' colliders span 0.99 to 1.13, so they
        // can be tapped above it.
        var body = TapBoxes.Box(scene, AltarName, AltarFoot + new Vector3(0f, AltarHeight * 0.5f, 0f), new Vector3(1.6f, AltarHeight, 0.9f));
        // The sun that stands on the altar: a gilded disc of seven rays, shining of itself, with its glare.
        var sun = scene.CreateObject("Altar sun", AltarSun);
        var disc = stone.Glow("Altar sun disc", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.05f, 0.5f), SunGold, sun);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (var i = 0; i < 7; i++)
        {
            // Angles start straight up and run clockwise, with sine for x and cosine for y. Ray 1
            // is at about 51.4 degrees, so it sits at (0.297, 0.237).
            var angle = MathF.Tau * i / 7f;
            var ray = stone.Glow("Altar sun ray", PrimitiveShape.Cube, new Vector3(MathF.Sin(angle) * 0.38f, MathF.Cos(angle) * 0.38f, 0f), new Vector3(0.06f, 0.22f, 0.04f), SunGold, sun);
            // The ray's long side is its y, so turning it by the negated angle, in degrees, points
            // it outwards from the disc. Without the minus the rays would slant the wrong way.
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
        }
        stone.Glow("Altar sun glare", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.05f), new Vector3(1.2f, 1.2f, 0.3f), SunGlare, sun);
        // The sunlight falling on the altar from the open sky, as faint bright air.
        stone.Glow("Sunlight on the altar", PrimitiveShape.Cylinder, AltarFoot + new Vector3(0f, 7.5f, 0f), new Vector3(1.7f, 13f, 1.7f), SunColumn);
        // The narrower column stands inside the wider one at the same height, so the two faint
        // tints add up in the middle and the light fades towards its edge.
        stone.Glow("Sunlight on the altar, core", PrimitiveShape.Cylinder, AltarFoot + new Vector3(0f, 7.5f, 0f), new Vector3(1.1f, 13f, 1.1f), SunColumn);

        // Red and blue differ only in names, place and colour, so both pass through Hollow. Keep
        // each call's arguments to one colour, as the names are plain strings and a mix-up would
        // still compile.
        var red = Hollow(stone, RedHollowSlotName, RedGemOnAltarName, RedGlowName, RedHollow, RedGem);
        var blue = Hollow(stone, BlueHollowSlotName, BlueGemOnAltarName, BlueGlowName, BlueHollow, BlueGem);
        return (body, red.Slot, blue.Slot, red.Gem, blue.Gem, red.Glow, blue.Glow);
    }

    /// <summary>
    /// Makes three separate root objects at one spot: the slot with its collider, the gem 0.03
    /// above it and an empty object 0.05 above it that marks where the glow belongs. The gem is
    /// built as a visible shape and is not hidden here.
    /// </summary>
    private static (SceneObject Slot, SceneObject Gem, SceneObject Glow) Hollow(StoneBuilder stone, string slotName, string gemName, string glowName, Vector3 at, Color color)
    {
        var scene = stone.Scene;
        var slot = scene.CreateObject(slotName, at);
        slot.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.32f, 0.14f, 0.32f));
        var gem = scene.CreateObject(gemName, at + new Vector3(0f, 0.03f, 0f));
        var shape = stone.Sphere("Gem", Vector3.Zero, new Vector3(0.16f, 0.12f, 0.16f), color, gem);
        shape.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var glow = scene.CreateObject(glowName, at + new Vector3(0f, 0.05f, 0f));
        return (slot, gem, glow);
    }
}
