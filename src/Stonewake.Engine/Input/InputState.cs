using System.Numerics;

namespace Stonewake.Engine.Input;

/// <summary>
/// The input of one frame: touches, the primary pointer button (mouse button or first finger), the
/// mouse and keys. The host fills it before the frame's steps; scripts only read it.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];

    public int TouchCount { get; private set; }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement this frame in pixels (y up).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Pixels of movement per unit of the mouse axes.</summary>
    public float MouseAxisScale { get; set; } = 0.1f;

    public float MouseAxisX => MouseDelta.X * MouseAxisScale;

    public float MouseAxisY => MouseDelta.Y * MouseAxisScale;

    public float ScrollDelta { get; private set; }

    /// <summary>The primary button is held (first mouse button or a finger).</summary>
    public bool PrimaryButton { get; private set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PrimaryButtonPressed { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PrimaryButtonReleased { get; private set; }

    public bool SecondaryButton { get; private set; }

    public bool SecondaryButtonPressed { get; private set; }

    /// <summary>Whether a real touch screen drives the touches (rather than the mouse standing in).</summary>
    public bool TouchScreen { get; set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"touch {index} of {TouchCount}");
        }
        return _touches[index];
    }

    public bool GetKey(Key key) => _keysHeld[(int)key];

    public bool GetKeyDown(Key key) => _keysPressed[(int)key];

    public bool GetKeyUp(Key key) => _keysReleased[(int)key];

    // The host's side: one call to BeginFrame, then the setters, every frame.

    /// <summary>Clears this frame's edges (presses, releases, movement) before the host sets the new state.</summary>
    public void BeginFrame()
    {
        PrimaryButtonPressed = false;
        PrimaryButtonReleased = false;
        SecondaryButtonPressed = false;
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
    }

    public void SetMouse(Vector2 position, bool primaryDown, bool secondaryDown = false, bool ignoreMovement = false)
    {
        MouseDelta = ignoreMovement ? Vector2.Zero : position - MousePosition;
        MousePosition = position;
        PrimaryButtonPressed = primaryDown && !PrimaryButton;
        PrimaryButtonReleased = !primaryDown && PrimaryButton;
        PrimaryButton = primaryDown;
        SecondaryButtonPressed = secondaryDown && !SecondaryButton;
        SecondaryButton = secondaryDown;
    }

    public void SetScroll(float delta) => ScrollDelta = delta;

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        _keysPressed[index] = down && !_keysHeld[index];
        _keysReleased[index] = !down && _keysHeld[index];
        _keysHeld[index] = down;
    }

    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        var count = Math.Min(touches.Length, MaxTouches);
        touches[..count].CopyTo(_touches);
        TouchCount = count;
    }
}
