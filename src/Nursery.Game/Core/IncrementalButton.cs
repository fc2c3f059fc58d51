using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;
using Nursery.Game.Sdk;

namespace Nursery.Game.Core;

/// <summary>
/// The upgrade button of one upgradeable value: shows its title, description, value, next value
/// and price, and buys the next level on click, with cash or, at every third level, by watching
/// a rewarded video. Refreshes whenever the value changes or the nurse's cash does (through
/// the manager's <see cref="IncrementalManager.OnMoneyChanged"/>). Every label and group is optional.
/// </summary>
public sealed class IncrementalButton : Behaviour
{
    public const string MaxText = "MAX";
    public const string PlacementPrefix = "Incremental";

    public IncrementalConfig? Config;

    /// <summary>Levels 2, 5, 8, 11 are bought with a rewarded video instead of cash.</summary>
    public bool AllowRV;

    /// <summary>Labels of the reworked look and of the plain look; both are written alike.</summary>
    public UILabel[]? Title, Descriptions, CurrentValue, NextValue, Cost;
    public UILabel[]? TitleT, DescriptionsT, CurrentValueT, NextValueT, CostT;

    public Button? Button;
    public Image[]? Icon;

    public GameObject? RVDock, NonRVDock, MaxDock, LockedView, NotInLockedDock;

    /// <summary>Ads and feedback; the game's own unless a test or a popup sets another.</summary>
    public IUpgradeButtonServices Services = UpgradeButtonServices.Shared;

    bool _inRVState;
    bool _textsShown;
    int _shownLevel, _shownCost, _shownCap;
    bool _shownMirrored;
    bool _clickHooked;
    Action? _refresh;
    Action? _click;
    IncrementalConfig? _listenedConfig;
    IncrementalManager? _listenedManager;

    /// <summary>The next level is bought by a rewarded video.</summary>
    public bool InRVState => _inRVState;

    protected override void Start()
    {
        Button ??= GetComponent<Button>();
        if (Button is not null && !_clickHooked)
        {
            _click ??= OnButtonClicked;
            Button.onClick.AddListener(_click);
            _clickHooked = true;
        }
        if (Config is not null) SetConfig(Config);
    }

    protected override void OnEnable()
    {
        if (Config is null) return;
        Refresh();
        Listen();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    protected override void Update()
    {
        if (!_inRVState) return;
        bool available = Services.IsRewardedVideoAvailable();
        if (Button is not null) Button.interactable = available;
        Show(NotInLockedDock, available);
    }

    /// <summary>Shows another value (the vending-machine popup reuses one button this way).</summary>
    public void SetConfig(IncrementalConfig config)
    {
        Config = config;
        _textsShown = false;
        SetTexts(Title, TitleT, Localization.GetTranslation(config.Text));
        Refresh();
        if (isActiveAndEnabled) Listen();

        if (Icon is null) return;
        bool rework = RemoteConfigsLoader.ABTestRemoteConfig.VisualRework;
        var art = rework ? config.ABIcon : config.Icon;
        foreach (var image in Icon)
        {
            if (image is null) continue;
            if (art is not null) image.icon = art.Id;
            image.color = rework ? Color.white : config.IconColor;
        }
    }

    /// <summary>Brings labels, groups and the button's state up to date with the value and the cash.</summary>
    public void Refresh()
    {
        var config = Config;
        if (config is null) return;

        int cost = config.UpgradeCost();
        int level = config.CurrentLevel;
        int cap = config.RoomLockedLevel();
        bool belowCap = level < cap;

        Show(MaxDock, cost <= 0 || !belowCap);
        // the texts depend on level, price and cap only; cash changes alone leave them be
        bool mirrored = World.HasCurrent && UISystem.For(World.Current).mirrorLayout;
        if (!_textsShown || level != _shownLevel || cost != _shownCost || cap != _shownCap || mirrored != _shownMirrored)
        {
            SetTexts(CurrentValue, CurrentValueT, FormatValue(config.Evaluate(0)));
            SetTexts(NextValue, NextValueT, belowCap ? NextText(FormatValue(config.Evaluate(1)), mirrored) : "");
            // the two values hug the arrow between them, on whichever side the layout puts them
            HugArrow(CurrentValue, CurrentValueT, !mirrored);
            HugArrow(NextValue, NextValueT, mirrored);
            _shownMirrored = mirrored;
            SetTexts(Cost, CostT, cost > 0 && belowCap ? cost.ToString(CultureInfo.InvariantCulture) : MaxText);
            SetTexts(Descriptions, DescriptionsT, Describe(config));
            _textsShown = true;
            _shownLevel = level;
            _shownCost = cost;
            _shownCap = cap;
        }

        _inRVState = AllowRV && IsVideoLevel(level) && belowCap;
        Show(RVDock, _inRVState);
        Show(NonRVDock, !_inRVState);

        if (_inRVState)
        {
            bool available = Services.IsRewardedVideoAvailable();
            Show(LockedView, false);
            Show(NotInLockedDock, available);
            if (Button is not null) Button.interactable = available;
        }
        else
        {
            bool canBuy = config.CanUpgrade();
            if (Button is not null) Button.interactable = canBuy;
            Show(NotInLockedDock, canBuy);
            Show(LockedView, !canBuy);
        }
    }

    /// <summary>Buys the next level: by rewarded video in that state (if one is available), else with cash if affordable.</summary>
    public void OnButtonClicked()
    {
        var config = Config;
        if (config is null) return;
        if (_inRVState)
        {
            if (!Services.IsRewardedVideoAvailable()) return;
            var services = Services;
            services.ShowRewardedVideo(success =>
            {
                // an answer after the level went (its values with it) buys nothing
                if (!success || !this) return;
                config.Upgrade();
                services.PlayPurchaseFeedback();
            }, PlacementPrefix + config.ID);
            return;
        }
        if (!config.CanUpgrade()) return;
        int cost = config.UpgradeCost();
        Saves.GameProgress.Current.Spend(cost);
        config.Upgrade();
        Services.PlayPurchaseFeedback();
    }

    void Listen()
    {
        _refresh ??= Refresh;
        if (!ReferenceEquals(_listenedConfig, Config))
        {
            if (_listenedConfig is not null) _listenedConfig.OnValueChanged -= _refresh;
            _listenedConfig = Config;
            if (_listenedConfig is not null) _listenedConfig.OnValueChanged += _refresh;
        }
        if (_listenedManager is null && IncrementalManager.Instance is { } manager)
        {
            _listenedManager = manager;
            manager.OnMoneyChanged += _refresh;
        }
    }

    void StopListening()
    {
        if (_listenedConfig is not null) _listenedConfig.OnValueChanged -= _refresh;
        if (_listenedManager is not null) _listenedManager.OnMoneyChanged -= _refresh;
        _listenedConfig = null;
        _listenedManager = null;
    }

    static string Describe(IncrementalConfig config)
    {
        string format = Localization.GetTranslation(config.Desc);
        try { return string.Format(CultureInfo.InvariantCulture, format, FormatValue(config.Evaluate(0))); }
        catch (FormatException) { return format; }
    }

    /// <summary>Every third level (2, 5, 8…) is bought by watching a rewarded video where videos are allowed.</summary>
    public static bool IsVideoLevel(int level) => level % 3 == 2;

    static string FormatValue(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"> 3" after the value; in a mirrored layout the next value sits left of it: "3 <".</summary>
    public static string NextText(string value, bool mirrored) => mirrored ? value + " <" : "> " + value;

    /// <summary>Edge-aligned labels move to their right edge (<paramref name="right"/>) or left edge; centred ones stay.</summary>
    static void HugArrow(UILabel[]? rich, UILabel[]? plain, bool right)
    {
        if (rich is not null) foreach (var label in rich) Hug(label, right);
        if (plain is not null) foreach (var label in plain) Hug(label, right);
    }

    static void Hug(UILabel? label, bool right)
    {
        if (label is null || (int)label.alignment % 3 == 1) return;
        var anchor = LabelText.WithHorizontal(label.alignment, right);
        if (label.alignment != anchor) label.alignment = anchor;
    }

    static void SetTexts(UILabel[]? rich, UILabel[]? plain, string text)
    {
        if (rich is not null) foreach (var label in rich) if (label is not null) label.text = text;
        if (plain is not null) foreach (var label in plain) if (label is not null) label.text = text;
    }

    static void Show(GameObject? group, bool visible)
    {
        if (group is not null) group.SetActive(visible);
    }
}
