using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>Sets which side of the triangles the GPU skips, only when it changes.</summary>
internal sealed class CullingSwitch
{
    private FaceCulling? _current;

    public void Set(FaceCulling culling)
    {
        if (culling == _current)
        {
            return;
        }
        _current = culling;
        Apply(culling);
    }

    /// <summary>Both sides drawn again (the interface expects it), and forgets the state so the next frame sets it afresh.</summary>
    public void Reset()
    {
        Apply(FaceCulling.None);
        _current = null;
    }

    public static void Apply(FaceCulling culling)
    {
        if (culling == FaceCulling.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        // rlgl's cull modes: 0 skips front faces, 1 back faces.
        Rlgl.SetCullFace(culling == FaceCulling.Back ? 1 : 0);
    }
}
