/*
 * Sells a room's extra floor pieces one after another. SetUpRow runs on every activation and
 * derives the row's state from the saved count of bought pieces: bought ones stay visible without
 * their pad, the next one is for sale, later ones are hidden. Update pulls the camera back and
 * takes the payment; once it is complete, Purchase opens the new spot places, raises the saved
 * count and activates the next piece. Celebrate then resets the camera offset and hides the pad.
 */
using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Spots;

namespace Nursery.Game.Buying;

/// <summary>
/// The buying point of one terrain piece. A room's pieces are bought in row order; each
/// opens four more spot places. Sits on the piece (any depth); the piece's sibling order is its place in the row.
/// </summary>
public sealed class BabyCreateTerrainController : BuyPoint
{
    public const string NewSpaceMessage = "新空间 !!";
    public const string CostTextName = "CostText";
    public const string SeparatorName = "Separator";

    public GameObject? confettiFx;
    public GameObject? separator;
    public GameObject? nextExtraGround;
    public GameObject? currentGround;
    public int creatorIndex;
    public Transform? babySpotList;
    public RoomController? roomController;
    public int extraGroundIndex;
    public int roomIndex;
    /// <summary>
    /// Rows are rooms, columns are pieces: room 1, piece 2 costs 650 before the universe factor.
    /// PriceOf clamps both indices, so anything beyond the table takes the last row or column.
    /// </summary>
    public int[,] terrainCostValue =
    {
        { 75, 150, 200, 250, 300 },
        { 300, 450, 650, 800, 1050 },
        { 1000, 1150, 1400, 1700, 2000 },
        { 2000, 2500, 4000, 5000, 10000 },
    };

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
        // Null for the last piece of the row, so Purchase then has nothing to activate.
        nextExtraGround = row is not null && creatorIndex + 1 < row.childCount ? row.GetChild(creatorIndex + 1).gameObject : null;
        cost = BuyPointPayIn.Scaled(PriceOf(roomIndex, creatorIndex));
        fullCost = cost;
        ShowCostAgain();

        // With 2 pieces bought, pieces 0 and 1 count as bought, piece 2 is next, and piece 3
        // onward is hidden.
        bool bought = creatorIndex < extraGroundIndex;
        bool next = creatorIndex == extraGroundIndex;
        currentGround.SetActive(bought || next);
        separator?.SetActive(next);
        if (bought) gameObject.SetActive(false);

        if (babySpotList is null) return;
        // The first four places need no extra piece. With 2 pieces bought the loop starts at 12
        // and leaves places 0 to 11 alone.
        for (int i = 4 * extraGroundIndex + 4; i < babySpotList.childCount; i++)
            babySpotList.GetChild(i).gameObject.SetActive(false);
    }

    int PriceOf(int room, int piece) =>
        terrainCostValue[Math.Clamp(room, 0, terrainCostValue.GetLength(0) - 1), Math.Clamp(piece, 0, terrainCostValue.GetLength(1) - 1)];

    protected override void Update()
    {
        float dt = Time.deltaTime;
        UpdateLook(dt);
        // Null unless the nurse stands here, but the call must still run each frame to ease the
        // camera back after she leaves.
        if (EaseCameraPullBack(dt) is not { } nurse) return;
        if (!PayIn(nurse, dt)) return;
        NestwickAdsManager.Instance?.ShowInterstitial(null, false, "CreateTerrain");
        Purchase(nurse);
    }

    void Purchase(ICashWallet nurse)
    {
        // The count before this purchase: g = 0 opens places 4 to 7, or fewer if the list is
        // shorter.
        int g = extraGroundIndex;
        if (babySpotList is not null)
            for (int i = 4 * g + 4; i <= 4 * g + 7 && i < babySpotList.childCount; i++)
            {
                var s = babySpotList.GetChild(i);
                s.gameObject.SetActive(true);
                s.GetComponent<BabySpotController>()?.ShowConfetti();
            }
        extraGroundIndex++;
        if (currentGround is not null) PurchaseFeedback.Play(currentGround.transform, PurchaseFeedback.LargeStrength);
        nurse.ShowUIMessage(NewSpaceMessage);
        // Must come before the next piece is activated: its SetUpRow reads this count and would
        // hide the piece again if it found the old one.
        GameController.AddExtraTerrainReached(roomIndex, 1);
        StartCoroutine(Celebrate(nurse));
        separator?.SetActive(false);
        nextExtraGround?.SetActive(true);
        isContactPlayer = false;
        TessalyCustomEventHandler.TrackCustomEvent("ROOM " + (roomIndex + 1) + " CREATE SPACE " + (creatorIndex + 1));
    }

    IEnumerator Celebrate(ICashWallet nurse)
    {
        if (confettiFx is not null) TakePooled(confettiFx, transform.position, Quaternion.Identity).SetActive(true);
        // The pad is switched off below, which stops its Update, so the pull-back is cleared at
        // once instead of eased.
        nurse.margeSpot = Vector3.Zero;
        nurse.PlayMediumVibration();
        SoundManagerController.Instance?.PlayCreateSpaceSound();
        gameObject.SetActive(false);
        yield break;
    }
}
