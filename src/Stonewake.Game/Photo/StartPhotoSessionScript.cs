using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.FreeMove;

namespace Stonewake.Game.Photo;

/// <summary>
/// Photo mode and the photo gallery, one script for both objects. On the photo-mode object it checks the
/// photo limit when the mode is entered, hides the viewfinder's frame for the shot, flashes the screen
/// white after it and a quarter of a second later ends photo mode and opens the gallery on the new photo.
/// On the gallery object it lists the player's photos, shows one at a time with its room and its number,
/// pages through them with wrap-around, and deletes the one on show. Only the photos the listing holds
/// are shown or deleted; a file that has gone or is no PNG when its turn comes is left out with a log line.
/// </summary>
public sealed class StartPhotoSessionScript : Component
{
    public const int FullMemoryText = 4;
    public const int NoPhotosText = 2;
    public const int RoomWordText = 3;
    public const float ShowPhotoDelay = 0.25f;

    /// <summary>While the photo is still being written, the gallery waits this long before looking again.</summary>
    public const float WriteWaitStep = 0.05f;

    public const string MemoryFullLogLine = "Memory is full";
    public const string NoMorePhotosLogLine = "You are not allowed to take any more photos";

    // Photo mode.
    public SceneObject? viewFinder;
    public UiText? fullMemoryText;
    public SceneObject? flash;
    public SceneObject? ViewPhotoParent;
    public SceneObject? inventoryObject;

    /// <summary>The camera object with the shutter and the free-move controller.</summary>
    public SceneObject? cam;

    public int limitPhotos;

    // The gallery.
    public SceneObject? photoViewer;
    public readonly List<string> files = [];
    public int whichScreenShotIsShown;
    public Texture? textureTemp;
    public UiText? noPhotosText;
    public UiText? roomText;
    public UiText? nrPhotoText;
    public Texture? noPhotosImage;
    public bool showLastImage;

    /// <summary>The photo just taken, which the gallery opens on after a shot; null for the last of the listing.</summary>
    public string? lastTakenPhoto;

    /// <summary>The name of the photo the viewer shows, or null when it shows none.</summary>
    public string? ShownPhoto { get; private set; }

    #region Photo mode

    /// <summary>Photo mode is entered: the limit is checked once, now.</summary>
    public void preparingTheCamera()
    {
        var full = PhotoFolder.Count(Runtime.DataFolder, Log) >= limitPhotos;
        var shutter = cam?.GetComponent<TakeScreenshot>();
        if (full)
        {
            Log.Info(MemoryFullLogLine);
            Log.Info(NoMorePhotosLogLine);
            if (fullMemoryText is not null)
            {
                fullMemoryText.Text = Text(FullMemoryText);
                fullMemoryText.SceneObject.SetActive(true);
            }
        }
        else
        {
            fullMemoryText?.SceneObject.SetActive(false);
        }
        if (shutter is null)
        {
            Log.Warn($"{this}: the camera has no shutter");
            return;
        }
        shutter.memoryFull = full;
        shutter.prepareWriter();
    }

    /// <summary>The viewfinder's frame is not in the photo.</summary>
    public void disableViewFinderDuringShot() => SetViewFinderImage(false);

    public void enableViewFinderAfterShot()
    {
        SetViewFinderImage(true);
        showFlash();
        Invoke(nameof(showPhoto), ShowPhotoDelay);
    }

    public void showFlash()
    {
        if (flash is null)
        {
            return;
        }
        flash.SetActive(true);
        flash.GetComponent<BlinkFlash>()?.blinkOnce();
    }

    /// <summary>Photo mode ends and the gallery opens on the newest photo, once it is written.</summary>
    public void showPhoto()
    {
        if (cam?.GetComponent<TakeScreenshot>() is { IsBusy: true })
        {
            Invoke(nameof(showPhoto), WriteWaitStep);
            return;
        }
        if (ViewPhotoParent?.GetComponent<StartPhotoSessionScript>() is { } gallery)
        {
            gallery.setImageToLastTaken();
            gallery.lastTakenPhoto = cam?.GetComponent<TakeScreenshot>()?.LastWrite is { Succeeded: true } write ? write.Name : null;
        }
        var bar = inventoryObject?.GetComponent<InventoryScript>();
        if (bar is null)
        {
            Log.Warn($"{this}: there is no inventory bar to end photo mode with");
            return;
        }
        bar.pressedPhoto();
        bar.pressedViewPhotos();
    }

    public void setImageToLastTaken() => showLastImage = true;

    #endregion

    #region Gallery

    /// <summary>Lists the photos afresh and shows the one chosen (the newest right after a shot).</summary>
    public void loadImages()
    {
        PhotoFolder.List(Runtime.DataFolder, Log, files);
        // After a shot the gallery opens on the new photo; the last of the listing is the newest only while
        // no photo is named for a later time than the clock shows now.
        if (showLastImage)
        {
            showLastImage = false;
            var taken = lastTakenPhoto is null ? -1 : files.IndexOf(lastTakenPhoto);
            whichScreenShotIsShown = taken >= 0 ? taken : files.Count - 1;
            lastTakenPhoto = null;
        }
        if (files.Count > 0)
        {
            noPhotosText?.SceneObject.SetActive(false);
            ShowPicture();
        }
        else
        {
            showNoPhotos();
        }
        photoViewer?.SetActive(true);
        viewFinder?.SetActive(false);
    }

    public void NextPicture()
    {
        if (files.Count == 0)
        {
            showNoPhotos();
            return;
        }
        noPhotosText?.SceneObject.SetActive(false);
        whichScreenShotIsShown = whichScreenShotIsShown + 1 >= files.Count ? 0 : whichScreenShotIsShown + 1;
        ShowPicture();
    }

    public void PreviousPicture()
    {
        if (files.Count == 0)
        {
            return;
        }
        noPhotosText?.SceneObject.SetActive(false);
        whichScreenShotIsShown = whichScreenShotIsShown - 1 < 0 ? files.Count - 1 : whichScreenShotIsShown - 1;
        ShowPicture();
    }

    /// <summary>Deletes the photo on show, and only it, from the data folder; the listing is then taken again.</summary>
    public void deleteThisFile()
    {
        if (files.Count == 0)
        {
            return;
        }
        var index = Math.Clamp(whichScreenShotIsShown, 0, files.Count - 1);
        var name = files[index];
        if (!Runtime.DataFolder.Delete(name))
        {
            Log.Warn($"{this}: the photo {name} was not there to delete");
        }
        whichScreenShotIsShown = index > 0 ? index - 1 : 0;
        loadImages();
    }

    public void closeGallary()
    {
        Camera?.galleryIsActivatedOrDeactivated();
        SceneObject.SetActive(false);
    }

    public void forcecloseGallary()
    {
        Camera?.galleryIsActivatedOrDeactivatedForceClose();
        SceneObject.SetActive(false);
    }

    public void showNoPhotos()
    {
        ShownPhoto = null;
        if (noPhotosText is not null)
        {
            noPhotosText.Text = Text(NoPhotosText);
            noPhotosText.SceneObject.SetActive(true);
        }
        var viewer = Viewer;
        if (viewer is not null)
        {
            viewer.Texture = noPhotosImage;
            viewer.Enabled = true;
        }
        if (nrPhotoText is not null)
        {
            nrPhotoText.Text = "0/0";
        }
        roomText?.SceneObject.SetActive(false);
    }

    // The chosen photo; one that cannot be shown is left out of the listing and the next one tried.
    private void ShowPicture()
    {
        while (files.Count > 0)
        {
            whichScreenShotIsShown = Math.Clamp(whichScreenShotIsShown, 0, files.Count - 1);
            var name = files[whichScreenShotIsShown];
            var image = Load(name);
            if (image is null)
            {
                files.RemoveAt(whichScreenShotIsShown);
                continue;
            }
            Show(name, image);
            return;
        }
        showNoPhotos();
    }

    private PixelImage? Load(string name)
    {
        var bytes = Runtime.DataFolder.ReadAllBytes(name);
        if (bytes is null)
        {
            Log.Warn($"{this}: the photo {name} is no longer there; the gallery leaves it out");
            return null;
        }
        var image = PngCodec.Decode(bytes, Log);
        if (image is null)
        {
            Log.Warn($"{this}: {name} is not a picture the gallery can show; it is left out");
        }
        return image;
    }

    private void Show(string name, PixelImage image)
    {
        ShownPhoto = name;
        if (textureTemp is null)
        {
            textureTemp = new Texture("Gallery photo", image);
        }
        else
        {
            textureTemp.Replace(image);
        }
        var viewer = Viewer;
        if (viewer is not null)
        {
            viewer.Enabled = true;
            viewer.Texture = textureTemp;
            viewer.PreserveAspect = true;
        }
        if (roomText is not null)
        {
            roomText.SceneObject.SetActive(true);
            roomText.Text = Text(RoomWordText) + " " + PhotoNames.RoomOf(name);
        }
        if (nrPhotoText is not null)
        {
            nrPhotoText.Text = (whichScreenShotIsShown + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "/" + files.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private UiImage? Viewer => photoViewer?.GetComponent<UiImage>();

    private CameraScript_L3? Camera => cam?.GetComponent<CameraScript_L3>();

    #endregion

    private void SetViewFinderImage(bool on)
    {
        var image = viewFinder?.GetComponent<UiImage>();
        if (image is not null)
        {
            image.Enabled = on;
        }
    }

    private string Text(int number)
    {
        var key = "key_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return GameText.FormatWithoutArguments(LocalizationService.Get(Runtime).GetTextByKeyWithLocalize(key, Languages.English), key, Log);
    }
}
