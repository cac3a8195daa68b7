using System.Numerics;
using Stonewake.Engine.Core;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Input;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Hosting;

/// <summary>
/// Runs the game without a window at a fixed frame time, as fast as the machine allows, and plays the
/// player's part: taps, double taps, drags and pinches at screen points or at named objects (projected
/// through the camera, so the real ray path is used), keys and interface buttons.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataFolder;
    private readonly TouchTracker _touches = new();
    private readonly TouchContact[] _contacts = new TouchContact[2];
    private readonly List<Key> _keysDown = [];
    private readonly List<Key> _keysToRelease = [];
    private Vector2 _pointer;
    private bool _pointerDown;
    private bool _pointerJumped;
    private Vector2? _secondFinger;

    public HeadlessHost(SceneList scenes, HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        FrameTime = options.FrameTime;
        _ownsDataFolder = options.DataFolder is null;
        var dataPath = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "stonewake-tests", Guid.NewGuid().ToString("N"));
        Log = new GameLog(options.LogWriter);
        Platform = new HeadlessPlatformServices { SystemLanguage = options.SystemLanguage };
        var dataFolder = new DataFolder(dataPath, Log);
        dataFolder.EnsureExists();
        Runtime = new GameRuntime(new GameRuntimeOptions
        {
            Scenes = scenes,
            DataFolder = dataFolder,
            Log = Log,
            Platform = Platform,
            TextResources = options.TextResources
                ?? new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "content", "text"), ".csv", Log),
            ErrorPolicy = options.ErrorPolicy,
            Screen = options.Screen,
        });
        Runtime.Screen.Resize(options.ScreenWidth, options.ScreenHeight);
    }

    public GameRuntime Runtime { get; }

    public GameLog Log { get; }

    public HeadlessPlatformServices Platform { get; }

    public float FrameTime { get; set; }

    public string DataFolderPath => Runtime.DataFolder.Path;

    public Scene Scene => Runtime.Scenes.ActiveScene;

    public void LoadScene(string name)
    {
        if (!Runtime.Scenes.LoadScene(name))
        {
            throw new InvalidOperationException($"scene {name} is not in the scene list");
        }
    }

    // Frames.

    public void RunFrame()
    {
        var input = Runtime.Input;
        input.BeginFrame();
        input.SetMouse(_pointer, _pointerDown, ignoreMovement: _pointerJumped);
        _pointerJumped = false;
        for (var i = 0; i < _keysToRelease.Count; i++)
        {
            input.SetKey(_keysToRelease[i], false);
        }
        _keysToRelease.Clear();
        for (var i = 0; i < _keysDown.Count; i++)
        {
            input.SetKey(_keysDown[i], true);
        }
        var count = 0;
        if (_pointerDown)
        {
            _contacts[count++] = new TouchContact(0, _pointer);
        }
        if (_secondFinger is { } second)
        {
            _contacts[count++] = new TouchContact(1, second);
        }
        _touches.Update(_contacts.AsSpan(0, count), Runtime.Clock.UnscaledTimeAsDouble + FrameTime, input);
        Runtime.RunFrame(FrameTime);
        Runtime.EndFrame();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    public void RunSeconds(float seconds) => RunFrames(Math.Max(1, (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
        }
        return condition();
    }

    // The pointer, held across frames until released.

    public void PointerDown(Vector2 position)
    {
        _pointerJumped = position != _pointer;
        _pointer = position;
        _pointerDown = true;
    }

    public void PointerMove(Vector2 position) => _pointer = position;

    public void PointerUp() => _pointerDown = false;

    /// <summary>Presses at a point for <paramref name="holdFrames"/> frames and releases; the release frame is run too.</summary>
    public void Tap(Vector2 position, int holdFrames = 1)
    {
        PointerDown(position);
        RunFrames(Math.Max(1, holdFrames));
        PointerUp();
        RunFrame();
    }

    public void Tap(string objectName, int holdFrames = 1) => Tap(ScreenPointOf(objectName), holdFrames);

    /// <summary>Two taps <paramref name="gapFrames"/> frames apart at the same point.</summary>
    public void DoubleTap(Vector2 position, int gapFrames = 3)
    {
        Tap(position);
        RunFrames(Math.Max(0, gapFrames - 1));
        Tap(position);
    }

    public void DoubleTap(string objectName, int gapFrames = 3) => DoubleTap(ScreenPointOf(objectName), gapFrames);

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PointerDown(from);
        RunFrame();
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            RunFrame();
        }
        if (release)
        {
            PointerUp();
            RunFrame();
        }
    }

    /// <summary>Two fingers about <paramref name="center"/> moving from one spread to another, then lifting.</summary>
    public void Pinch(Vector2 center, float startDistance, float endDistance, int frames = 1)
    {
        var axis = new Vector2(0.5f, 0f);
        PointerDown(center - (axis * startDistance));
        _secondFinger = center + (axis * startDistance);
        RunFrame();
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            var distance = startDistance + ((endDistance - startDistance) * i / frames);
            PointerMove(center - (axis * distance));
            _secondFinger = center + (axis * distance);
            RunFrame();
        }
        _secondFinger = null;
        PointerUp();
        RunFrame();
    }

    /// <summary>Holds a key down from the next frame on, until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (!_keysDown.Contains(key))
        {
            _keysDown.Add(key);
        }
    }

    /// <summary>Lets a held key go in the next frame.</summary>
    public void ReleaseKey(Key key)
    {
        if (_keysDown.Remove(key))
        {
            _keysToRelease.Add(key);
        }
    }

    /// <summary>Holds a key for one frame and releases it in the next, running both frames.</summary>
    public void PressKey(Key key)
    {
        _keysDown.Add(key);
        RunFrame();
        _keysDown.Remove(key);
        _keysToRelease.Add(key);
        RunFrame();
    }

    /// <summary>Taps the middle of the interface button (or any element) with this object name.</summary>
    public void PressButton(string name)
    {
        var target = Runtime.Scenes.FindByName(name) ?? throw new InvalidOperationException($"no object named {name}");
        if (!target.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"{name} is not active, so it cannot be pressed");
        }
        var rect = (target.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{name} is not an interface element")).ScreenRect;
        Tap(rect.Center);
    }

    /// <summary>Where a named object appears on screen through the main camera (its collider's centre if it has one).</summary>
    public Vector2 ScreenPointOf(string objectName)
    {
        var target = Runtime.Scenes.FindByName(objectName) ?? throw new InvalidOperationException($"no object named {objectName}");
        var camera = Runtime.Graphics.MainCamera ?? throw new InvalidOperationException("there is no camera to look through");
        var point = target.GetComponent<BoxCollider>() is { } box
            ? target.Transform.TransformPoint(box.Center)
            : target.GetComponent<SphereCollider>() is { } sphere ? sphere.WorldCenter : target.Transform.Position;
        var screen = camera.WorldToScreenPoint(point, Runtime.Screen.Size);
        if (screen.Z <= camera.NearClip)
        {
            throw new InvalidOperationException($"{objectName} is behind the camera");
        }
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolderPath, recursive: true);
            }
            catch (IOException)
            {
                // A test that still holds a file open leaves its folder behind; the temp folder is swept by the system.
            }
        }
    }
}
