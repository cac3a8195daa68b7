using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One GPU mesh per built-in shape, each with the placement that makes it unit-sized and centred on its
/// object (raylib's cylinder stands on y = 0, so it is lowered by half its height).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _placements;

    public MeshCache()
    {
        var count = Enum.GetValues<PrimitiveShape>().Length;
        _meshes = new Mesh[count];
        _placements = new Matrix4x4[count];
        Array.Fill(_placements, Matrix4x4.Identity);
        _meshes[(int)PrimitiveShape.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveShape.Sphere] = Raylib.GenMeshSphere(0.5f, 24, 36);
        _meshes[(int)PrimitiveShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 36);
        _placements[(int)PrimitiveShape.Cylinder] = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        _meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)PrimitiveShape.Quad] = QuadMesh.Create();
    }

    public ref readonly Mesh MeshOf(PrimitiveShape shape) => ref _meshes[(int)shape];

    public ref readonly Matrix4x4 PlacementOf(PrimitiveShape shape) => ref _placements[(int)shape];

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            Raylib.UnloadMesh(_meshes[i]);
            _meshes[i] = default;
        }
    }
}
