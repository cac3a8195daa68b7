using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Routines;
using Stonewake.Engine.Ui;
using Stonewake.Game.Exploration;

namespace Stonewake.Game.Photo;

/// <summary>
/// The shutter, on the camera object: when the frame has been drawn, the pixels inside the viewfinder are
/// read back and written to the data folder as a PNG named by the date, the time and the room. The
/// viewfinder's own frame is switched off for the shot, so it is not in the photo. The encoding and the
/// writing happen on the writer's own thread; the photo mode waits for them before it opens the gallery on
/// the new photo.
/// </summary>
public sealed class TakeScreenshot : Component
{
    /// <summary>The photo-mode object with its <see cref="StartPhotoSessionScript"/>.</summary>
    public SceneObject? photoParent;

    /// <summary>The viewfinder's canvas.</summary>
    public Canvas? canvas;

    /// <summary>The viewfinder's rectangle.</summary>
    public UiRect? rectT;

    public int width;
    public int height;
    public string roomID = "";
    public bool memoryFull;

    private Routine? _shot;
    private PhotoWriter? _writer;

    /// <summary>The photo being written, until the next shot.</summary>
    public PhotoWrite? LastWrite { get; private set; }

    /// <summary>The main thread's share of the last shot: reading the viewfinder back, and handing it to its writer.</summary>
    public double ReadBackMilliseconds { get; private set; }

    public double HandOffMilliseconds { get; private set; }

    /// <summary>A shot is being taken or its file is still being written.</summary>
    public bool IsBusy => _shot is not null || LastWrite is { IsDone: false };

    protected override void OnStart()
    {
        roomID = RoomServices.Of(this).RoomNumber ?? "";
        if (roomID.Length != PhotoNames.RoomIdLength)
        {
            Log.Warn($"{this}: the room id \"{roomID}\" is not two characters long; the gallery will misread the room of its photos");
        }
        MeasureViewFinder();
    }

    /// <summary>Photo mode is entered: the writer's thread is made now, so the shot itself costs its frame no thread.</summary>
    public void prepareWriter() => _writer ??= new PhotoWriter();

    protected override void OnDestroy() => _writer?.Dispose();

    /// <summary>The shutter button: nothing while the memory is full or a shot is under way.</summary>
    public void TakeAShot()
    {
        if (memoryFull || IsBusy)
        {
            return;
        }
        Session?.disableViewFinderDuringShot();
        _shot = StartRoutine(Capture());
    }

    /// <summary>The photo-mode object's gallery listing.</summary>
    public void showImages() => Session?.loadImages();

    /// <summary>The viewfinder in whole screen pixels, as it is laid out now; rounded half to even.</summary>
    public ScreenArea MeasureViewFinder()
    {
        if (rectT is null)
        {
            return default;
        }
        var rect = rectT.ScreenRect;
        width = (int)MathF.Round(rect.Width, MidpointRounding.ToEven);
        height = (int)MathF.Round(rect.Height, MidpointRounding.ToEven);
        var centre = rect.Center;
        return new ScreenArea(
            (int)MathF.Round(centre.X - (width * 0.5f), MidpointRounding.ToEven),
            (int)MathF.Round(centre.Y - (height * 0.5f), MidpointRounding.ToEven),
            width,
            height);
    }

    private StartPhotoSessionScript? Session => photoParent?.GetComponent<StartPhotoSessionScript>();

    private IEnumerator Capture()
    {
        var name = PhotoNames.For(DateTime.Now, roomID);
        yield return WaitEndOfFrame.Instance;
        var started = Stopwatch.GetTimestamp();
        var image = Runtime.ScreenReader.ReadScreenArea(MeasureViewFinder());
        ReadBackMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (image is null)
        {
            Log.Warn($"{this}: nothing could be read from the screen, so no photo was kept");
        }
        else if (Runtime.DataFolder.FullPathOf(name) is not null)
        {
            started = Stopwatch.GetTimestamp();
            _writer ??= new PhotoWriter();
            LastWrite = _writer.Write(Runtime.DataFolder, name, image);
            HandOffMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        _shot = null;
        Session?.enableViewFinderAfterShot();
        if (LastWrite is { } write && write.Name == name)
        {
            while (!write.IsDone)
            {
                yield return null;
            }
            if (write.Succeeded)
            {
                Log.Info(string.Create(
                    CultureInfo.InvariantCulture,
                    $"A photo of {image!.Width}x{image.Height} was kept as {name} (read back in {ReadBackMilliseconds:F2} ms and handed on in {HandOffMilliseconds:F2} ms on the main thread, encoded and written in {write.Milliseconds:F1} ms on its own thread)"));
            }
            else
            {
                Log.Warn($"{this}: the photo {name} could not be written{(write.Failure is { } why ? ": " + why : "")}");
            }
        }
    }
}
