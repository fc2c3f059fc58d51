using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Visuals;
using static Nursery.Game.Level.LevelLayout;

namespace Nursery.Game.Level;

/// <summary>
/// The ground under everything (in the universe's outdoor colours), the road along the nursery's left side, the fenced pavement
/// outside room 0's side door and the taxi stand on it.
/// </summary>
public static class StreetBuilder
{
    /// <summary>How often a ground pattern repeats over the whole lawn (about every 4 units).</summary>
    static readonly Vector2 GroundTiling = new(65f, 45f);

    public static void Build(LevelContext ctx)
    {
        // the universe's outdoor colours: lawn or sand or moon dust, its road and its pavement
        var look = ctx.Universe?.Outdoor ?? new OutdoorLook();
        var s = new GameObject("Street", ctx.Root).transform;
        // the plane is 10 × 10: a wide lawn reaching past every camera view
        var ground = look.GroundPattern is { } pattern ? Palette.Mat(look.Ground, pattern, GroundTiling) : Palette.Mat(look.Ground);
        ModelKit.Part(s, "Ground", MeshShape.Plane, new Vector3(20f, -0.13f, 10f), new Vector3(26f, 1f, 18f), ground);

        float roadW = KerbX - RoadMinX;
        ModelKit.Box(s, "Road", new Vector3((RoadMinX + KerbX) * 0.5f, -0.1f, 0f), new Vector3(roadW, 0.06f, 120f), look.Road);
        for (int i = -14; i <= 14; i++)
            ModelKit.Box(s, "Lane" + (i + 14), new Vector3(RoadMinX + roadW * 0.38f, -0.065f, i * 4f), new Vector3(0.15f, 0.01f, 2f), Palette.White);
        ModelKit.Box(s, "Kerb", new Vector3(KerbX + 0.1f, -0.04f, 0f), new Vector3(0.2f, 0.12f, 120f), look.Kerb);

        float padW = WallX(-1) - KerbX;
        ModelKit.Part(s, "Pavement", MeshShape.Box, new Vector3(KerbX + 0.2f + padW * 0.5f, -0.06f, (PavementMinZ + PavementMaxZ) * 0.5f + 1f),
            new Vector3(padW, 0.1f, PavementMaxZ - PavementMinZ + 6f), Palette.Mat(look.Pavement, "tiles", new Vector2(padW / 1.2f, (PavementMaxZ - PavementMinZ + 6f) / 1.2f)));

        // pavement fences: along the kerb and across both ends
        float wallOuter = WallX(-1) - WallThickness * 0.5f;
        OutdoorModels.Fence(s, new Vector3(KerbX + 0.3f, 0f, PavementMinZ), new Vector3(KerbX + 0.3f, 0f, PavementMaxZ), true);
        OutdoorModels.Fence(s, new Vector3(KerbX + 0.3f, 0f, PavementMinZ), new Vector3(wallOuter, 0f, PavementMinZ), true);
        OutdoorModels.Fence(s, new Vector3(KerbX + 0.3f, 0f, PavementMaxZ), new Vector3(wallOuter, 0f, PavementMaxZ), true);

        ctx.TaxiStand = ModelKit.Pivot(ctx.Root, "TaxiStand", TaxiStand);
        TaxiStandModel.Build(ctx.TaxiStand, Vector3.Zero);
        ctx.PreviousTaxiPlace = ModelKit.Pivot(ctx.TaxiStand, "PreviousTaxiPlace", PreviousTaxiPlace - TaxiStand);
        ctx.NextLevelTaxiPlace = ModelKit.Pivot(ctx.TaxiStand, "NextLevelTaxiPlace", NextLevelTaxiPlace - TaxiStand);
        TaxiStandModel.Bay(s, PreviousTaxiPlace);
        TaxiStandModel.Bay(s, NextLevelTaxiPlace);
    }
}
