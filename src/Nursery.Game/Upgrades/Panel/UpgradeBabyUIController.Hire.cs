/*
 * Fills the list of assistants still to hire in a room, sells them one at a time and slides the
 * rest up after each sale. BuildHireRows makes a row per open place from hiredCount, with every
 * buy button hidden but the first. OnHireCostButton charges, saves, drops the first row and sets
 * shiftViewValue; HandleProgressShifting then spends that distance step by step and reveals the
 * next button. The first entry of _hireRows thus stands for the assistant at index hiredCount.
 */
using System.Globalization;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Upgrades.Panel;

/// <summary>The Hire tab: one row per assistant still to hire, the first one's button on sale.</summary>
public sealed partial class UpgradeBabyUIController
{
    public const string HireInterstitial = "HireAssistant";
    public const string HireMessageKey = "New_assistant_hired";
    public const string HireRowKey = "Hire_assistant";

    /// <summary>Where the first hire row sits in the list; each next one 262 lower (y grows downward).</summary>
    public const float FirstRowY = -75f;

    void BuildHireRows()
    {
        _hireRows.Clear();
        if (_hireContent is null) return;
        // Runs backwards because detaching a row shortens the child list; hiding and detaching
        // come first so an old row leaves the list at once, whenever Destroy takes effect.
        for (int i = _hireContent.childCount - 1; i >= 0; i--)
        {
            var old = _hireContent.GetChild(i).gameObject;
            old.SetActive(false);
            old.transform.SetParent(null, false);
            Destroy(old);
        }
        if (hireView is not null)
        {
            string format = Localization.GetTranslation(HireRowKey);
            for (int i = hiredCount; i < hiringMaxCount; i++)
            {
                var row = Instantiate(hireView, _hireContent);
                row.name = hireView.name;
                row.SetActive(true);
                row.transform.localScale = Vector3.One;
                var rect = row.GetComponent<RectTransform>()!;
                // With one of four hired, i runs 1, 2, 3: the rows sit at -75, -75 + SlideDistance
                // and -75 + 2 × SlideDistance, and are numbered 2, 3, 4.
                rect.anchoredPosition = new Vector2(0f, FirstRowY + SlideDistance * (i - hiredCount));
                if (row.transform.Find("AssistantText")?.GetComponent<UILabel>() is { } text)
                    text.text = string.Format(CultureInfo.InvariantCulture, format, i + 1);
                if (HireButtonOf(rect) is { } buy)
                {
                    Bind(buy, _onHire);
                    buy.gameObject.SetActive(false);
                    // Priced by the row's own index, which equals hiredCount once the row is
                    // first, so the label matches what OnHireCostButton charges.
                    if (buy.transform.childCount > 0 && buy.transform.GetChild(0).GetComponent<UILabel>() is { } price)
                        price.text = "$" + AssistantPanelPrices.Hire(roomIndex, i).ToString(CultureInfo.InvariantCulture);
                }
                _hireRows.Add(rect);
            }
        }
        if (hiredCount < hiringMaxCount) ShowFirstHireButton();
        else _maxHiringView?.SetActive(true);
    }

    /// <summary>The buy button of a hire row ("HireCostBtn").</summary>
    public static Button? HireButtonOf(RectTransform row) => RoomController.FindBelow(row.transform, "HireCostBtn")?.GetComponent<Button>();

    void ShowFirstHireButton()
    {
        if (_hireRows.Count > 0) HireButtonOf(_hireRows[0])?.gameObject.SetActive(true);
    }

    /// <summary>Buys the room's next assistant: a bot of the room wakes up next to the nurse.</summary>
    public void OnHireCostButton()
    {
        if (hiredCount >= hiringMaxCount) return;
        hireCost = AssistantPanelPrices.Hire(roomIndex, hiredCount);
        if (!TryPay(hireCost))
        {
            ShortOfCash();
            return;
        }
        // Takes the count from before this hire, so it must run ahead of the increment.
        RaiseSaved(hiredCount, GameController.GetBabyBotAssistantCount, GameController.AddBabyBotAssistantCount, GameController.SetBabyBotAssistantCount);
        hiredCount++;
        Interstitial(HireInterstitial);
        if (_hireRows.Count > 0)
        {
            var first = _hireRows[0];
            _hireRows.RemoveAt(0);
            // The row is only hidden here; it stays a child of the list until BuildHireRows next
            // clears it.
            first.gameObject.SetActive(false);
        }
        GameController.AddTotalAssistantHired(1);
        Nurse?.RefreshRoom(roomIndex);
        Celebrate(HireMessageKey);
        shiftViewValue = SlideDistance;
        if (hiredCount >= hiringMaxCount) _maxHiringView?.SetActive(true);
        Track("ROOM " + RoomNumber + " HIRE ASSISTANT " + hiredCount);
    }

    /// <summary>The rows left glide up into the hired one's place, then the next button shows.</summary>
    void HandleProgressShifting(float dt)
    {
        if (shiftViewValue <= 0f) return;
        // Capped at the distance left, so the rows stop exactly one SlideDistance up: with 10 left
        // and a frame worth 16, they move 10.
        float step = MathF.Min(dt * SlideSpeed, shiftViewValue);
        shiftViewValue -= step;
        var up = new Vector2(0f, step);
        for (int i = 0; i < _hireRows.Count; i++) _hireRows[i].anchoredPosition -= up;
        if (shiftViewValue > 0f) return;
        shiftViewValue = 0f;
        ShowFirstHireButton();
    }
}
