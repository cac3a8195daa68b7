using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Rendering;

/// <summary>
/// What there is to draw: live renderers, lamps, cameras and canvases, kept as they switch on and off so
/// the host never searches the scene while drawing. A large room has thousands of renderers switching on
/// together when it is built and off together when it is left: each of those is a look-up, not a search
/// of the list, and the list keeps the order they came in.
/// </summary>
public sealed class GraphicsRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<Renderer, int> _rendererPlaces = new(ReferenceEqualityComparer.Instance);
    private int _rendererGaps;
    private readonly List<Light> _lights = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];

    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            if (_rendererGaps > 0)
            {
                CloseRendererGaps();
            }
            return _renderers;
        }
    }

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Canvases in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Renderer renderer)
    {
        if (_rendererPlaces.TryAdd(renderer, _renderers.Count))
        {
            _renderers.Add(renderer);
        }
    }

    /// <summary>Leaves a gap where the renderer was; the gaps are closed up before the list is next read.</summary>
    internal void Remove(Renderer renderer)
    {
        if (_rendererPlaces.Remove(renderer, out var place))
        {
            _renderers[place] = null!;
            _rendererGaps++;
        }
    }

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

    private void CloseRendererGaps()
    {
        var kept = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer is null)
            {
                continue;
            }
            if (kept != i)
            {
                _renderers[kept] = renderer;
                _rendererPlaces[renderer] = kept;
            }
            kept++;
        }
        _renderers.RemoveRange(kept, _renderers.Count - kept);
        _rendererGaps = 0;
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
