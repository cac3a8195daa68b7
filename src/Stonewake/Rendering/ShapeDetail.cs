namespace Stonewake.Desktop.Rendering;

/// <summary>
/// How finely a round shape is cut. A grille bar or a mote of dust a few centimetres across looks the
/// same with a tenth of the corners a pillar needs, so the cut follows the object's size in the world.
/// </summary>
internal enum ShapeDetail
{
    Low,
    Medium,
    High,
}
