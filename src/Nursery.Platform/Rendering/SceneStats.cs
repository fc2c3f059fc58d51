namespace Nursery.Platform.Rendering;

/// <summary>Counts of one drawn frame.</summary>
public struct SceneStats
{
    /// <summary>Renderers drawn (after culling).</summary>
    public int Objects;
    /// <summary>Renderers outside the view, skipped.</summary>
    public int Culled;
    public int Shadows;
    public int Labels;
    /// <summary>Instanced draws sent to the GPU.</summary>
    public int DrawCalls;
    public int Instances;
    /// <summary>Triangles sent, before back faces are dropped (the cost that counts on software GL).</summary>
    public int Triangles;

    public override readonly string ToString() =>
        $"objects {Objects}, culled {Culled}, shadows {Shadows}, labels {Labels}, draws {DrawCalls}, instances {Instances}, triangles {Triangles}";
}
