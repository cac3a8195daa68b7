using System.Collections;
using Stonewake.Engine.Input;
using Stonewake.Engine.Routines;

namespace Stonewake.Game.Photo;

/// <summary>
/// A developer's tool: the space key saves a picture of the whole screen as "SomeLevel" in the data folder
/// (no ".png", so the gallery never lists it), written off the main thread like a photo.
/// </summary>
public sealed class debugScreenShot : Component
{
    public const string FileName = "SomeLevel";
    public const string LogLine = "DKASLÖD";

    private PhotoWriter? _writer;

    public PhotoWrite? LastWrite { get; private set; }

    protected override void OnDestroy() => _writer?.Dispose();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            StartRoutine(Save());
            Log.Info(LogLine);
        }
    }

    private IEnumerator Save()
    {
        yield return WaitEndOfFrame.Instance;
        var image = Runtime.ScreenReader.ReadScreen();
        if (image is null)
        {
            Log.Warn($"{this}: nothing could be read from the screen");
            yield break;
        }
        _writer ??= new PhotoWriter();
        LastWrite = _writer.Write(Runtime.DataFolder, FileName, image);
    }
}
