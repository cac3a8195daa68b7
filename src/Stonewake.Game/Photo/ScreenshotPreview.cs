using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;

namespace Stonewake.Game.Photo;

/// <summary>
/// A plain browser of the player's photos: one photo at a time in the image of <see cref="canvas"/>, paged
/// with wrap-around. No labels, no deleting, no picture for an empty folder. One texture serves every photo.
/// </summary>
public sealed class ScreenshotPreview : Component
{
    public SceneObject? canvas;
    public readonly List<string> files = [];
    public int whichScreenShotIsShown;
    public Texture? shownTexture;

    protected override void OnStart() => shownTexture ??= new Texture("Photo preview", new PixelImage(2, 2, 3));

    public void loadImages()
    {
        PhotoFolder.List(Runtime.DataFolder, Log, files);
        if (files.Count > 0)
        {
            Show();
        }
    }

    public void NextPicture()
    {
        if (files.Count > 0)
        {
            whichScreenShotIsShown = whichScreenShotIsShown + 1 >= files.Count ? 0 : whichScreenShotIsShown + 1;
            Show();
        }
    }

    public void PreviousPicture()
    {
        if (files.Count > 0)
        {
            whichScreenShotIsShown = whichScreenShotIsShown - 1 < 0 ? files.Count - 1 : whichScreenShotIsShown - 1;
            Show();
        }
    }

    private void Show()
    {
        whichScreenShotIsShown = Math.Clamp(whichScreenShotIsShown, 0, files.Count - 1);
        var bytes = Runtime.DataFolder.ReadAllBytes(files[whichScreenShotIsShown]);
        var image = bytes is null ? null : PngCodec.Decode(bytes, Log);
        if (image is null)
        {
            Log.Warn($"{this}: the photo {files[whichScreenShotIsShown]} cannot be shown");
            return;
        }
        shownTexture ??= new Texture("Photo preview", image);
        shownTexture.Replace(image);
        var target = canvas?.GetComponent<UiImage>();
        if (target is not null)
        {
            target.Texture = shownTexture;
        }
    }
}
