using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>A scene's fixed stone baked with the lamps that were on (their <see cref="LightKey"/>), not yet on the GPU.</summary>
internal sealed record PreparedScenery(Scene Scene, int LightKey, List<MeshRenderer> Merged, List<BakedMeshData> Meshes);
