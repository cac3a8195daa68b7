using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// Gives the image on its object a picture drawn the first time the object shows, not when the scene is
/// built: a picture hidden at the start (the sketch behind the credits) then costs the first frame nothing.
/// </summary>
public sealed class PictureDrawnWhenShown : Component
{
    public UiImage? image;
    public string pictureName = "";
    public Func<PixelImage>? draw;

    protected override void OnEnable()
    {
        if (image is { Texture: null } target && draw is not null)
        {
            target.Texture = new Texture(pictureName, draw());
        }
    }
}
