using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// One tile of the tile picture. The tile itself never leaves its place on the wall: what it shows is
/// swapped with a neighbour's, and the tile only slides in from the neighbour's place so the player sees
/// the two pieces of picture trade places. It reports its presses through the interaction receiver on the
/// same object, whose id is the tile's place in the picture.
/// </summary>
public sealed class EyePuzzleIndividualPieceScript : Component
{
    /// <summary>World units a tile lying over the others stands out towards the player, so two sliding tiles never flicker through each other.</summary>
    public const float RaisedBy = 0.004f;

    /// <summary>The flat face that shows the tile's present piece of the picture.</summary>
    public MeshRenderer? mySpriteRender;

    /// <summary>The piece of the picture this tile shows when the picture is whole.</summary>
    public Texture? myTargetSprite;

    /// <summary>The tile's own number, for the room's reading; the puzzle goes by the receiver's id.</summary>
    public int myID;

    /// <summary>1 while the tile is drawn over its neighbours (during a slide), otherwise 0.</summary>
    public int drawingOrder;

    /// <summary>The piece of the picture the tile shows now.</summary>
    public Texture? ShownPicture
    {
        get => mySpriteRender?.Texture;
        set
        {
            if (mySpriteRender is not null)
            {
                mySpriteRender.Texture = value;
            }
        }
    }

    /// <summary>True when the tile shows the piece that belongs in its place.</summary>
    public bool ShowsItsTarget => myTargetSprite is not null && ReferenceEquals(ShownPicture, myTargetSprite);

    /// <summary>
    /// Where the tile stands for a point <paramref name="onWall"/> of the wall: a tile drawn over the others
    /// stands a hair in front of the wall (the face looks along the tile's −z, towards the player).
    /// </summary>
    public Vector3 PlaceFor(Vector3 onWall) => drawingOrder > 0 ? onWall - (Transform.Forward * (RaisedBy * drawingOrder)) : onWall;

    public void Tint(Color color)
    {
        if (mySpriteRender is not null)
        {
            mySpriteRender.Color = color;
        }
    }
}
