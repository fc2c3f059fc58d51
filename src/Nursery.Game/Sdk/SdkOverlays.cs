using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Sdk.Views;

namespace Nursery.Game.Sdk;

/// <summary>
/// The SDK's screens, kept in step with its state: house ad, banner, cross-promotion, consent,
/// "no connection" and the debug panel. They live on canvases above the game's own.
/// </summary>
public sealed class SdkOverlays
{
    public const int SortingOrder = 1500;

    HouseAdView _ad = null!;
    GameObject _banner = null!, _promo = null!, _consent = null!, _noConnection = null!;

    public DebuggerCanvas Debugger { get; private set; } = null!;

    public static SdkOverlays Build(Transform parent)
    {
        var canvas = UIFactory.NewCanvas("SdkCanvas", SortingOrder);
        canvas.transform.SetParent(parent, false);
        var t = canvas.transform;
        var o = new SdkOverlays
        {
            _banner = BannerView.Build(t),
            _promo = CrossPromoView.Build(t),
            _ad = HouseAdView.Build(t),
            _consent = ConsentView.Build(t),
            _noConnection = NoConnectionView.Build(t),
        };
        o.Debugger = DebuggerCanvas.Build(parent);
        return o;
    }

    /// <summary>Shows exactly the screens the SDK state asks for.</summary>
    public void Refresh()
    {
        var s = Tessaly.Current;
        SetActive(_banner, s.BannerShown);
        SetActive(_promo, s.CrossPromoShown);
        SetActive(_consent, s.ConsentShown);
        SetActive(_noConnection, PlaneModeController.Current.PopupShown);
        _ad.Show(s.CurrentAd);
    }

    /// <summary>Per-frame: the ad countdown.</summary>
    public void Tick()
    {
        if (_ad.gameObject.activeSelf) _ad.Tick();
    }

    static void SetActive(GameObject go, bool on)
    {
        if (go.activeSelf != on) go.SetActive(on);
    }
}
