using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A scene's fixed stone baked with the lamps that were on (<see cref="Lamps"/>), not yet on the GPU.
/// <see cref="Content"/> fingerprints everything the bake was made from, so the same stone under the
/// same light, met again (a room entered a second time), can use this bake at once.
/// </summary>
internal sealed record PreparedScenery(Scene Scene, BakedLamps Lamps, SceneryContent Content, List<MeshRenderer> Merged, List<BakedMeshData> Meshes);
