namespace Stonewake.Desktop.Rendering;

/// <summary>Which side of a draw's triangles the GPU skips, as raylib sees their winding.</summary>
internal enum FaceCulling
{
    /// <summary>Both sides drawn: open shapes (planes, quads) and see-through ones.</summary>
    None,

    /// <summary>Triangles wound clockwise on screen are skipped.</summary>
    Back,

    /// <summary>Triangles wound anticlockwise on screen are skipped (a mirrored solid).</summary>
    Front,
}
