namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The twelve viewpoints of the Sun Galleries, in id order: the lift cabin, the long gallery with the star
/// panel and the pillars, the west gallery and the gate, and the sun terrace with its altar, tile picture,
/// red wheel and tipping beam. Every place whose only ways on lie behind the shoulder (the close-ups, the
/// pillar hall, the gate, the terrace's corners) lets the view turn round to them.
/// </summary>
public static class Room6Viewpoints
{
    public const int Count = 12;
    public const int CheckPoint = 6;
    public const int CheckPointMover = 1;

    public const int LiftCabin = 0;
    public const int Landing = 1;
    public const int StarPanel = 2;
    public const int StarCabinet = 3;
    public const int PillarHall = 4;
    public const int WestGallery = 5;
    public const int WallGap = 6;
    public const int SunTerrace = 7;
    public const int TilePicture = 8;
    public const int TileAlcove = 9;
    public const int RedWheel = 10;
    public const int TippingBeam = 11;

    public const int PillarsPuzzle = 66;
    public const int GatePuzzle = 67;
    public const int TilePicturePuzzle = 56;

    /// <summary>The rows; the close-ups name the things they are for.</summary>
    public static MoverRow[] Rows(Room6Furniture things, Room6TilePicture tiles)
    {
        ArgumentNullException.ThrowIfNull(things);
        ArgumentNullException.ThrowIfNull(tiles);
        var w = LookLimits.Wide;
        var m = LookLimits.Medium;
        var t = LookLimits.TurnAround;
        return
        [
            // The lift arrives facing out of its open side, down the gallery; the panel is on the right.
            new(LiftCabin, "Lift cabin", new(0f, 1.6f, 0f), new(8f, 270f, 0f), [Landing], m),
            new(Landing, "Gallery landing", new(-2.4f, 1.6f, 0f), new(10f, 270f, 0f), [LiftCabin, StarPanel, PillarHall], w) { CheckPoint = CheckPoint },
            // Far enough back that the whole panel and the cabinet's marker below it are in view.
            new(StarPanel, "Star panel", new(-5f, 1.6f, 0.2f), new(5f, 0f, 0f), [Landing, StarCabinet], m),
            new(StarCabinet, "Star cabinet", new(-5f, 1.3f, 1.3f), new(35f, 0f, 0f), [StarPanel], t)
            {
                CloseUpTarget = Room6Furnishings.CabinetSpot,
                Subject = things.DullRedGem,
            },
            // Looking down at the trench, so a pillar sunk low is in view as well as one standing high.
            new(PillarHall, "Pillar hall", new(-9f, 1.6f, 0f), new(20f, 270f, 0f), [Landing, WestGallery], t),
            // Turned a little south, towards the doorway of the gate's vestibule and the piece on the floor.
            new(WestGallery, "West gallery", new(-17f, 1.6f, 0f), new(15f, 250f, 0f), [PillarHall, WallGap], w) { Condition = PillarsPuzzle },
            new(WallGap, "Wall gap", new(-17.3f, 1.6f, -2.9f), new(5f, 180f, 0f), [WestGallery, SunTerrace], t),
            new(SunTerrace, "Sun terrace", new(-18f, 1.6f, -7f), new(3f, 180f, 0f), [WallGap, TilePicture, RedWheel, TippingBeam], w) { Condition = GatePuzzle },
            new(TilePicture, "Tile picture", new(-14.5f, 1.6f, -12f), new(3f, 90f, 0f), [SunTerrace, TileAlcove], t),
            new(TileAlcove, "Tile alcove", new(-13f, 1.05f, -12f), new(30f, 90f, 0f), [TilePicture], t)
            {
                Condition = TilePicturePuzzle,
                CloseUpTarget = Room6TileWall.AlcoveSpot,
                Subject = tiles.Handle,
            },
            // Within arm's reach of the wheel (its hand plates answer only within about 1.41 m).
            new(RedWheel, "Red wheel", new(-22.4f, 1.6f, -11.9f), new(20f, 180f, 0f), [SunTerrace], t),
            // North of the shaft and a little west of the altar's shadow, so its marker shows from the terrace's middle.
            new(TippingBeam, "Tipping beam", new(-19.9f, 1.6f, -12.3f), new(25f, 150f, 0f), [SunTerrace], t),
        ];
    }
}
