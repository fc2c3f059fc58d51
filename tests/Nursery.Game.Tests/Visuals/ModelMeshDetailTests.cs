using System.Numerics;
using Nursery.Engine.Rendering;
using Nursery.Game.Visuals;
using P = Nursery.Game.Visuals.ModelMeshes.Piece;

namespace Nursery.Game.Tests.Models;

/// <summary>Merged model meshes carry coarser copies for far away, drawn with the same materials.</summary>
public sealed class ModelMeshDetailTests
{
    [Fact]
    public void A_merged_mesh_has_coarser_copies_with_the_same_sub_meshes_and_fewer_triangles()
    {
        var mesh = ModelMeshes.Get("test-detail-head",
            new[] { new P(MeshShape.Sphere, Vector3.Zero, Vector3.One), new P(MeshShape.Box, new(0f, 1f, 0f), Vector3.One) },
            new[] { new P(MeshShape.Capsule, new(0f, -1f, 0f), new(0.5f, 0.5f, 0.5f)) });

        var chain = new List<Mesh>();
        for (var m = mesh; m is not null; m = m.lowDetail) chain.Add(m);

        Assert.Equal(3, chain.Count);                       // full, low, tiny: as the sphere and capsule have
        for (int i = 1; i < chain.Count; i++)
        {
            Assert.Equal(mesh.subMeshCount, chain[i].subMeshCount);   // material i still paints piece group i
            Assert.True(chain[i].indices.Length < chain[i - 1].indices.Length);
            // the box has no coarser copy and stays where it was
            Assert.Equal(mesh.bounds.max.Y, chain[i].bounds.max.Y, 3);
        }
    }

    [Fact]
    public void A_mesh_of_boxes_alone_has_no_coarser_copy()
    {
        var mesh = ModelMeshes.Get("test-detail-crate", new[] { new P(MeshShape.Box, Vector3.Zero, Vector3.One) });
        Assert.Null(mesh.lowDetail);
    }
}
