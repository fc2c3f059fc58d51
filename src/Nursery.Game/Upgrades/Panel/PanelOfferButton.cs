using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>
/// The buy button of one panel offer: its first child is the price label, its second the
/// rewarded-video icon. It shows a price on green, the video icon for a video level, or "MAX"
/// on white, and takes the translucent green when the wallet fell short.
/// </summary>
public sealed class PanelOfferButton
{
    public const string MaxText = "MAX";

    /// <summary>The engine's green: an offer on sale.</summary>
    public static readonly Color OnSale = Color.green;
    /// <summary>The offer's button after a click the wallet could not pay.</summary>
    public static readonly Color ShortOfCash = new(0f, 1f, 0f, 0.4f);

    public readonly Button Button;
    public readonly Image Image;
    public readonly UILabel? Price;
    public readonly GameObject? VideoIcon;

    public PanelOfferButton(Button button)
    {
        Button = button;
        Image = button.GetComponent<Image>()!;
        var t = button.transform;
        Price = t.childCount > 0 ? t.GetChild(0).GetComponent<UILabel>() : null;
        VideoIcon = t.childCount > 1 ? t.GetChild(1).gameObject : null;
    }

    /// <summary>A cash price on green.</summary>
    public void ShowPrice(int price)
    {
        SetPrice("$" + price.ToString(CultureInfo.InvariantCulture));
        VideoIcon?.SetActive(false);
        Image.color = OnSale;
    }

    /// <summary>A level that a video unlocks: the icon, no price.</summary>
    public void ShowVideo()
    {
        SetPrice("");
        VideoIcon?.SetActive(true);
        Image.color = OnSale;
    }

    /// <summary>Bought out: "MAX" on white, no icon.</summary>
    public void ShowMax()
    {
        SetPrice(MaxText);
        VideoIcon?.SetActive(false);
        Image.color = Color.white;
    }

    /// <summary>The offer of a level: video at levels 2 and 5, "MAX" at the top, else its price.</summary>
    public void ShowLevel(int level, int max, int price)
    {
        if (level >= max) ShowMax();
        else if (AssistantPanelPrices.IsVideoLevel(level)) ShowVideo();
        else ShowPrice(price);
    }

    public void Tint(Color c) => Image.color = c;

    /// <summary>The label as it reads now (empty for a video level).</summary>
    public string PriceText => Price?.text ?? "";

    void SetPrice(string text)
    {
        if (Price is not null) Price.text = text;
    }
}
