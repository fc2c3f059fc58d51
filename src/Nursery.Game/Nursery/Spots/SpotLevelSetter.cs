using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Spots;

/// <summary>
/// The crib of a spot ("SpotLevel"). In a universe with its own crib model, the scene's crib
/// swaps itself for a copy of that model on first activation; the copy then shows one of the
/// room's crib variants.
/// </summary>
public sealed class SpotLevelSetter : Behaviour
{
    /// <summary>Occupant height in the crib, and on a table (older children sit up higher).</summary>
    public const float InCribHeight = -0.15f;
    public const float OnTableHeight = 0.1f;
    const int TableVariant = 5;

    public bool isInstanciated;
    public bool isTable;

    protected override void Awake()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        var spot = GetComponentInParent<BabySpotController>();
        int room = spot?.RoomIndex ?? GetComponentInParent<RoomController>()?.roomIndex ?? 0;
        var data = NewUniverseManager.Instance?.GetRoom(room);
        if (data is null) return;
        if (!isInstanciated && data.SpotLevelPrefab is not null) ReplaceByUniverseCrib(data, spot);
        else if (isInstanciated) PickVariant(data, spot, room);
    }

    void ReplaceByUniverseCrib(RoomData data, BabySpotController? spot)
    {
        var holder = spot is not null ? spot.transform : transform.parent;
        var copy = Instantiate(data.SpotLevelPrefab!, holder);
        var t = copy.transform;
        t.SetSiblingIndex(0);
        t.localPosition = transform.localPosition;
        t.localScale = transform.localScale;
        copy.name = gameObject.name;
        var setter = copy.GetComponent<SpotLevelSetter>() ?? copy.AddComponent<SpotLevelSetter>();
        setter.isInstanciated = true;
        gameObject.name += "del";
        if (spot is not null) spot.spot = copy;
        bool shown = gameObject.activeSelf;
        Destroy(gameObject);
        gameObject.SetActive(false);
        copy.SetActive(shown);
    }

    void PickVariant(RoomData data, BabySpotController? spot, int room)
    {
        var options = data.PossibleSpotLevelChild;
        if (options.Count == 0) return;
        int v = options[Rand.Range(0, options.Count)];
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(i == v);
        isTable = v == TableVariant && (room == 2 || room == 3);
        var baby = spot?.babyController;
        if (baby is null) return;
        var p = baby.babyInSpotLocalPos;
        baby.babyInSpotLocalPos = new Vector3(p.X, isTable ? OnTableHeight : InCribHeight, p.Z);
    }
}
