using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>
/// The root of an interface layer drawn over the 3D view, covering the whole screen. With a reference
/// height, interface units scale with the screen height so a layout made for 720 lines fits any window.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>Canvases with a higher order draw later and receive the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (Created)
            {
                Runtime.Graphics.SortCanvases();
            }
        }
    }

    /// <summary>Screen height the layout is made for; 0 means one unit is one pixel.</summary>
    public float ReferenceHeight { get; set; } = 720f;

    public float ScaleFactor => ReferenceHeight <= 0f ? 1f : Runtime.Screen.Height / ReferenceHeight;

    public Rect ScreenRect => new(0f, 0f, Runtime.Screen.Width, Runtime.Screen.Height);

    protected internal override void OnEnable() => Runtime.Graphics.Add(this);

    protected internal override void OnDisable() => Runtime.Graphics.Remove(this);
}
