using System.Globalization;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Offline;
using Nursery.Game.Sdk;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// The Upgrade tab: bot speed and offline-earnings levels (levels 2 and 5 by rewarded video,
/// the others for cash) and the one-off cash pickup.
/// </summary>
public sealed partial class UpgradeBabyUIController
{
    public const string SpeedInterstitial = "UpgradeAssistant";
    public const string SpeedVideo = "BotSpeedUpgrade";
    public const string SpeedMessageKey = "Faster_assistant";
    public const string SpeedKey = "Speed";
    public const string OfflineInterstitial = "UpgradeOfflineEarnings";
    public const string OfflineVideo = "OfflineEarningsUpgrade";
    public const string OfflineMessageKey = "Offline_earning_upgraded";
    public const string CollectInterstitial = "UpgradeAutoCollect";
    public const string CollectMessageKey = "Assistant_can_collect_cash";

    /// <summary>"x1.1 Speed": the bots' speed multiplier 1 + level/10, always with a decimal point.</summary>
    public static string SpeedDetail(int level) =>
        "x" + ((10 + level) / 10f).ToString(CultureInfo.InvariantCulture) + " " + Localization.GetTranslation(SpeedKey);

    /// <summary>"300最大": the room's offline-earnings cap at a level.</summary>
    public static string OfflineDetail(int level) =>
        UniverseMoneyFactor.Scale(level, OfflineEarningsManager.CurrentMoneyStep).ToString(CultureInfo.InvariantCulture) + MaxSuffix;

    void FillSpeedRow()
    {
        speedCost = AssistantPanelPrices.Level(roomIndex, botSpeedLevel);
        _speedButton?.ShowLevel(botSpeedLevel, speedBotMaxLvl, speedCost);
        if (_speedDetail is not null) _speedDetail.text = SpeedDetail(botSpeedLevel);
    }

    void FillOfflineRow()
    {
        bool shown = Flags.OfflineEarnings;
        offlineEarningsPanel?.SetActive(shown);
        if (!shown) return;
        offlineEarningsCost = AssistantPanelPrices.Level(roomIndex, offlineEarningsLevel);
        _offlineButton?.ShowLevel(offlineEarningsLevel, offlineEarningsMaxLvl, offlineEarningsCost);
        if (_offlineDetail is not null) _offlineDetail.text = OfflineDetail(offlineEarningsLevel);
    }

    void FillCollectCashRow()
    {
        if (Flags.NursesStackMoney)
        {
            // the bots hand their cash to the nurse: no pickup to buy, the offline row takes its place
            _botCanCashView?.gameObject.SetActive(false);
            if (offlineEarningsPanel?.GetComponent<RectTransform>() is { } row
                && _botCanCashView?.GetComponent<RectTransform>() is { } cashRow)
                row.anchoredPosition = cashRow.anchoredPosition;
            return;
        }
        _botCanCashView?.gameObject.SetActive(true);
        if (botCanCollectCash) _cashButton?.ShowMax();
        else _cashButton?.ShowPrice(AssistantPanelPrices.CollectCash(roomIndex));
    }

    // ---- bot speed ----

    public void OnBotSpeedUpgrade() =>
        BuyLevel(botSpeedLevel, speedBotMaxLvl, ref speedCost, _speedButton, OnBotSpeedRVDone, SpeedVideo, SpeedInterstitial, DoBotSpeedUpgrade);

    public void OnBotSpeedRVDone(bool watched)
    {
        _videoPending = false;
        if (watched && StillHere) DoBotSpeedUpgrade();
    }

    public void DoBotSpeedUpgrade()
    {
        if (!RaiseLevel(ref botSpeedLevel, speedBotMaxLvl, SpeedMessageKey,
            GameController.GetBabyBotSpeedLevel, GameController.AddBabyBotSpeedLevel, GameController.SetBabyBotSpeedLevel)) return;
        FillSpeedRow();
        Track("ROOM " + RoomNumber + " UPGRADE ASSISTANT SPEED " + botSpeedLevel);
    }

    // ---- offline earnings ----

    public void OnOfflineEarningsUpgrade() =>
        BuyLevel(offlineEarningsLevel, offlineEarningsMaxLvl, ref offlineEarningsCost, _offlineButton,
            OnOfflineEarningsDone, OfflineVideo, OfflineInterstitial, DoOfflineEarningsUpgrade);

    public void OnOfflineEarningsDone(bool watched)
    {
        _videoPending = false;
        if (watched && StillHere) DoOfflineEarningsUpgrade();
    }

    public void DoOfflineEarningsUpgrade()
    {
        if (!RaiseLevel(ref offlineEarningsLevel, offlineEarningsMaxLvl, OfflineMessageKey,
            GameController.GetOfflineEarningsLevel, GameController.AddOfflineEarningsLevel, GameController.SetOfflineEarningsLevel)) return;
        FillOfflineRow();
        Track("ROOM " + RoomNumber + " UPGRADE OFFLINE EARNINGS " + offlineEarningsLevel);
    }

    // ---- what both levels share ----

    /// <summary>
    /// A click on a level's offer: a video level asks for the video, any other is paid for now
    /// (its price kept in <paramref name="cost"/>) and <paramref name="grant"/> raises it.
    /// </summary>
    void BuyLevel(int level, int max, ref int cost, PanelOfferButton? button,
        Action<bool> videoDone, string video, string interstitial, Action grant)
    {
        if (level >= max) return;
        if (AssistantPanelPrices.IsVideoLevel(level))
        {
            RequestVideo(videoDone, video);
            return;
        }
        cost = AssistantPanelPrices.Level(roomIndex, level);
        if (TryPay(cost))
        {
            button?.Tint(PanelOfferButton.OnSale);
            Interstitial(interstitial);
            grant();
        }
        else
        {
            ShortOfCash();
            button?.Tint(PanelOfferButton.ShortOfCash);
        }
    }

    /// <summary>
    /// One level up, saved, for the room's bots: the big message, and a step of the upgrade
    /// quest. False at the top level, where nothing changes.
    /// </summary>
    bool RaiseLevel(ref int level, int max, string messageKey,
        Func<int, int> get, Action<int, int> add, Action<int, int> set)
    {
        if (level >= max) return false;
        RaiseSaved(level, get, add, set);
        level++;
        Nurse?.RefreshRoom(roomIndex);
        Celebrate(messageKey);
        GameController.AddCurrentQuest3(1);
        return true;
    }

    /// <summary>
    /// A video's answer finds the panel of the level that asked: once the level is gone (a trip
    /// to another universe) the room it named is another universe's, so nothing is granted.
    /// </summary>
    bool StillHere => this;

    /// <summary>One video at a time: a second click while the first is pending asks for nothing.</summary>
    void RequestVideo(Action<bool> done, string placement)
    {
        if (_videoPending || NestwickAdsManager.Instance is not { } ads) return;
        _videoPending = true;
        ads.ShowRewardedVideo(done, placement);
    }

    // ---- cash pickup ----

    public void OnBotCollectCashUpgrade()
    {
        if (botCanCollectCash)
        {
            _cashButton?.ShowMax();
            return;
        }
        if (!TryPay(AssistantPanelPrices.CollectCash(roomIndex)))
        {
            ShortOfCash();
            _cashButton?.Tint(PanelOfferButton.ShortOfCash);
            return;
        }
        Interstitial(CollectInterstitial);
        GameController.SetBabyCanBotCollectCash(roomIndex, 1);
        botCanCollectCash = true;
        var n = Nurse;
        n?.RefreshRoom(roomIndex);
        n?.CurrentRoom?.CollectAllCash();
        Celebrate(CollectMessageKey);
        _cashButton?.ShowMax();
        Track("ROOM " + RoomNumber + " ASSISTANT COLLECT CASH");
    }
}
