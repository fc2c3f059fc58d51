using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Spots;
using Nursery.Game.Visuals;

namespace Nursery.Game.Buying;

/// <summary>
/// The buying point of one terrain piece. A room's pieces are bought in row order; each
/// opens four more spot places. Sits on the piece (any depth); the piece's sibling order is its place in the row.
/// </summary>
public sealed class BabyCreateTerrainController : Behaviour
{
    public const string NewSpaceMessage = "新空间 !!";
    public const string CostTextName = "CostText";
    public const string SeparatorName = "Separator";
    static readonly Vector3 PayingMarge = new(0f, 1.5f, -1.5f);

    public GameObject? confettiFx;
    public WorldLabel? costText;
    public int cost;
    public float costCounter;
    public ICashWallet? nurseController;
    public bool isContactPlayer;
    public float startCounter = BuyPointPayIn.StartDelay;
    public float factorSpeed = 1f;
    public Vector3 initialScale;
    public float scaleFactor = 1.3f;
    public GameObject? separator;
    public GameObject? nextExtraGround;
    public GameObject? currentGround;
    public int creatorIndex;
    public Transform? babySpotList;
    public RoomController? roomController;
    public int extraGroundIndex;
    public int roomIndex;
    public float cashDec = 1f;
    public int[,] terrainCostValue =
    {
        { 75, 150, 200, 250, 300 },
        { 300, 450, 650, 800, 1050 },
        { 1000, 1150, 1400, 1700, 2000 },
        { 2000, 2500, 4000, 5000, 10000 },
    };

    /// <summary>The pad's fill, grown by the share of the price paid (optional).</summary>
    public Transform? fill;
    /// <summary>The full price, for the fill.</summary>
    public int fullCost;

    int _shownCost = int.MinValue;

    protected override void Awake()
    {
        initialScale = transform.localScale;
    }

    protected override void OnEnable() => SetUpRow();

    /// <summary>Reads the room's bought pieces and shows the row and its spots accordingly.</summary>
    public void SetUpRow()
    {
        roomController ??= GetComponentInParent<RoomController>();
        roomIndex = roomController?.roomIndex ?? 0;
        // a damaged save may hold any number: keep it to the pieces a row has (it drives the spot loop below)
        extraGroundIndex = Math.Clamp(GameController.GetExtraTerrainReached(roomIndex), 0, Level.LevelLayout.TerrainPieces);
        babySpotList = roomController?.GetBabySpotList();
        costText ??= transform.Find(CostTextName)?.GetComponent<WorldLabel>();
        currentGround ??= transform.parent?.gameObject;
        if (currentGround is null) return;
        var row = currentGround.transform.parent;
        creatorIndex = currentGround.transform.GetSiblingIndex();
        separator ??= currentGround.transform.Find(SeparatorName)?.gameObject;
        nextExtraGround = row is not null && creatorIndex + 1 < row.childCount ? row.GetChild(creatorIndex + 1).gameObject : null;
        cost = BuyPointPayIn.Scaled(PriceOf(roomIndex, creatorIndex));
        fullCost = cost;
        _shownCost = int.MinValue;

        bool bought = creatorIndex < extraGroundIndex;
        bool next = creatorIndex == extraGroundIndex;
        currentGround.SetActive(bought || next);
        separator?.SetActive(next);
        if (bought) gameObject.SetActive(false);

        if (babySpotList is null) return;
        for (int i = 4 * extraGroundIndex + 4; i < babySpotList.childCount; i++)
            babySpotList.GetChild(i).gameObject.SetActive(false);
    }

    void ShowCost()
    {
        _shownCost = cost;
        if (costText is not null) costText.text = "$" + cost;
        if (fill is not null) BuyPointModel.SetFill(fill, fullCost > 0 ? 1f - (float)cost / fullCost : 1f);
    }

    int PriceOf(int room, int piece) =>
        terrainCostValue[Math.Clamp(room, 0, terrainCostValue.GetLength(0) - 1), Math.Clamp(piece, 0, terrainCostValue.GetLength(1) - 1)];

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_shownCost != cost) ShowCost();
        BuyPointPayIn.Pulse(transform, initialScale, ref scaleFactor, isContactPlayer, dt);
        var nurse = nurseController;
        if (!isContactPlayer || nurse is null)
        {
            if (nurse is not null) nurse.margeSpot = MathX.MoveTowards(nurse.margeSpot, Vector3.Zero, 30f * dt);
            return;
        }
        nurse.margeSpot = MathX.MoveTowards(nurse.margeSpot, PayingMarge, 2f * dt);
        if (!BuyPointPayIn.Step(ref cost, ref costCounter, ref startCounter, ref factorSpeed, ref cashDec, nurse, transform, dt))
            return;
        NestwickAdsManager.Instance?.ShowInterstitial(null, false, "CreateTerrain");
        Purchase(nurse);
    }

    void Purchase(ICashWallet nurse)
    {
        int g = extraGroundIndex;
        if (babySpotList is not null)
            for (int i = 4 * g + 4; i <= 4 * g + 7 && i < babySpotList.childCount; i++)
            {
                var s = babySpotList.GetChild(i);
                s.gameObject.SetActive(true);
                s.GetComponent<BabySpotController>()?.ShowConfetti();
            }
        extraGroundIndex++;
        nurse.ShowUIMessage(NewSpaceMessage);
        GameController.AddExtraTerrainReached(roomIndex, 1);
        StartCoroutine(Celebrate(nurse));
        separator?.SetActive(false);
        nextExtraGround?.SetActive(true);
        isContactPlayer = false;
        TessalyCustomEventHandler.TrackCustomEvent("ROOM " + (roomIndex + 1) + " CREATE SPACE " + (creatorIndex + 1));
    }

    IEnumerator Celebrate(ICashWallet nurse)
    {
        if (confettiFx is not null) Instantiate(confettiFx, transform.position, Quaternion.Identity).SetActive(true);
        nurse.margeSpot = Vector3.Zero;
        nurse.PlayMediumVibration();
        SoundManagerController.Instance?.PlayCreateSpaceSound();
        gameObject.SetActive(false);
        yield break;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        nurseController = other.GetComponentInParent<ICashWallet>();
        if (nurseController is null) return;
        isContactPlayer = true;
        startCounter = BuyPointPayIn.StartDelay;
        factorSpeed = 1f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        isContactPlayer = false;
        startCounter = BuyPointPayIn.StartDelay;
        factorSpeed = 1f;
    }
}
