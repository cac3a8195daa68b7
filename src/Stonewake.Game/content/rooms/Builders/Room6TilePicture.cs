using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room6TileWall"/> built that the tile picture's puzzle works on.</summary>
public sealed record Room6TilePicture
{
    /// <summary>The 35 tiles by id: column id mod 7 from the player's left, row id div 7 from the top.</summary>
    public required SceneObject[] Tiles { get; init; }

    /// <summary>Each tile's face, the picture it shows.</summary>
    public required MeshRenderer[] Faces { get; init; }

    public required SceneObject Frame { get; init; }

    /// <summary>The picture's remark box, behind the tiles.</summary>
    public required SceneObject Picture { get; init; }

    public required SceneObject Gate { get; init; }
    public required SceneObject Handle { get; init; }
}
