using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// What there is to draw: live renderers, lamps, cameras and canvases, kept as they switch on and off so
/// the host never searches the scene while drawing.
/// </summary>
public sealed class GraphicsRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Renderer renderer) => AddOnce(_renderers, renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => AddOnce(_lights, light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Camera camera)
    {
        AddOnce(_cameras, camera);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Canvas canvas)
    {
        AddOnce(_canvases, canvas);
        SortCanvases();
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases() => _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));

    /// <summary>The camera the player looks through: the one tagged "MainCamera", else the deepest live one.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = _cameras.Count - 1; i >= 0; i--)
            {
                if (_cameras[i].SceneObject.Tag == "MainCamera")
                {
                    return _cameras[i];
                }
            }
            return _cameras.Count > 0 ? _cameras[^1] : null;
        }
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
