/*
 * Sells one locked baby spot through a pad that drains the nurse's cash while she stands on it.
 * Awake works out the price from the room and the spot's place among its siblings. Update animates
 * the pad and passes each frame of contact to the inherited PayIn; when that reports the price
 * paid, Purchase shows the crib and baby, records the unlock and switches the pad off. The contact
 * and payment state lives in BuyPoint, whose trigger handlers set nurseController and
 * isContactPlayer.
 */
using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;
using Nursery.Game.Core.Saves;
using Nursery.Game.Economy.Feedback;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Spots;
using Nursery.Game.Sdk;

namespace Nursery.Game.Buying;

/// <summary>The buying point of a spot not yet bought: the nurse pays its price by standing on it.</summary>
public sealed class BabyCreateSpotController : BuyPoint
{
    public const string NewSpotMessage = "新床位";

    public GameObject? appearFx;
    public BabySpotController? babySpotController;
    public WorldLabel? AB_costText;
    /// <summary>
    /// Indexed by room; rooms past the end use the last entry. Room 1, spot 2 costs 15 * 3 + 10 =
    /// 55 before the universe factor.
    /// </summary>
    public int[] babySpotCostValue = { 5, 15, 25, 50 };
    public List<GameObject> Control_visuals = new(), AB_visuals = new();

    static ABTestRemoteConfig Flags => RemoteConfigsLoader.ABTestRemoteConfig;

    /// <summary>Price of spot <paramref name="spotIndex"/> in room <paramref name="roomIndex"/> before the universe factor.</summary>
    public static int BasePrice(int[] table, int roomIndex, int spotIndex) =>
        table[Math.Clamp(roomIndex, 0, table.Length - 1)] * (spotIndex + 1) + 10;

    protected override void Awake()
    {
        babySpotController ??= GetComponentInParent<BabySpotController>();
        // The pulse eases the pad around this scale, so it must be read before the first Update
        // changes localScale.
        initialScale = transform.localScale;
        if (Flags.VisualRework && AB_costText is not null) costText = AB_costText;
        foreach (var v in Flags.VisualRework ? AB_visuals : Control_visuals) v.SetActive(true);
        var spotT = babySpotController?.transform;
        int room = babySpotController?.GetComponentInParent<RoomController>()?.roomIndex ?? 0;
        int spotIndex = spotT?.GetSiblingIndex() ?? 0;
        cost = BuyPointPayIn.Scaled(BasePrice(babySpotCostValue, room, spotIndex));
        fullCost = cost;
        // Cancels the parent's rotation, so the pad gets the same world orientation however its
        // spot is turned.
        if (transform.parent is { } p) transform.localRotation = Quaternion.Inverse(p.rotation);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        UpdateLook(dt);
        if (!isContactPlayer || nurseController is null) return;
        if (!PayIn(nurseController, dt)) return;
        NestwickAdsManager.Instance?.ShowInterstitial(null, false, "BabyCreateSpot");
        cashDec = 1f;
        // Ends the paying: with the price at 0, a further PayIn step could return true again and
        // run the purchase twice.
        isContactPlayer = false;
        StartCoroutine(Purchase());
    }

    IEnumerator Purchase()
    {
        var spotCtl = babySpotController;
        int room = spotCtl?.RoomIndex ?? 0;
        int spotIndex = spotCtl?.index ?? 0;
        spotCtl?.babyController?.gameObject.SetActive(true);
        spotCtl?.spot?.SetActive(true);
        ShowAppearFx();
        spotCtl?.ResetBaby();
        nurseController?.ShowUIMessage(NewSpotMessage);
        // Index 1 is the second room; its spots are also counted under their own save key.
        if (room == 1) GameProgress.Current.Add(SaveKeys.PlayerSpotInRoom2, 1);
        GameController.UnlockBabySpotByIndex(room, spotIndex);
        GameController.AddTotalSpotUnlocked(1);
        GameController.AddCurrentQuest2(1);
        nurseController?.PlayMediumVibration();
        SoundManagerController.Instance?.PlayCreateSpotSound();
        if (spotCtl?.spot is { } crib) PurchaseFeedback.Play(crib.transform);
        TessalyCustomEventHandler.TrackCustomEvent("ROOM " + (room + 1) + " CREATE SPOT " + (spotIndex + 1));
        if (spotCtl is not null) spotCtl.isUnlocked = true;
        gameObject.SetActive(false);
        yield break;
    }

    /// <summary>The appear effect where the point stands.</summary>
    public void ShowAppearFx()
    {
        if (appearFx is null) return;
        var fx = TakePooled(appearFx, transform.position, Quaternion.Identity);
        fx.SetActive(true);
    }
}
