using Farsight.Engine.Raylib;
using Farsight.Engine.Rendering;

namespace Farsight.Desktop.Tests;

public class MeshBuilderTests
{
    // two triangles of a tent: their own normal at each corner, or the corners' normals bent across the ridge
    const string Corners = "v 0 0 0\nv 1 1 0\nv 2 0 0\nv 1 1 1\nv 0 0 1\nv 2 0 1\n";

    [Theory]
    [InlineData("vn -1 1 0\nvn 1 1 0\nf 1//1 2//1 5//1\nf 2//2 3//2 6//2\n", true)]
    [InlineData("vn -1 1 0\nvn 0 1 0\nvn 1 1 0\nf 1//1 2//2 5//1\nf 2//2 3//3 6//3\n", false)]
    public void A_mesh_is_flat_only_when_each_face_has_one_normal(string faces, bool flat)
    {
        var mesh = StaticMesh.FromObj("tent", Corners + faces);
        Assert.Equal(flat, MeshBuilder.HasFlatFaces(mesh));
    }
}
