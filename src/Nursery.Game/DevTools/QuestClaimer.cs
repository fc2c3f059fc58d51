using Nursery.Engine.Input;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Quests;

namespace Nursery.Game.DevTools;

/// <summary>
/// Claims finished daily quests as a player would: when a quest is ready and the HUD shows the
/// quest button it taps the button, then each ready Claim, then the popup's close button, one
/// tap at a time with its own finger. An open quest popup with nothing to claim is closed, so
/// the autoplayer is never left behind it.
/// </summary>
public sealed class QuestClaimer
{
    public const int FingerId = 49;
    /// <summary>Seconds between taps (and between two looks at the quests while the popup is shut).</summary>
    public const float TapGap = 0.6f;

    readonly TapFinger _finger = new(FingerId, TapGap);

    /// <summary>Quests claimed so far.</summary>
    public int Claims { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Tick(InputState input, LevelUIController? hud, float dt)
    {
        if (!_finger.Lifted(input) || !_finger.Waited(input, dt)) return;
        if (hud?.dailyQuestPopController is not { } pop) return;
        var target = pop.gameObject.activeInHierarchy ? InPopup(pop) : OpenButton(hud, pop);
        if (target is not null) _finger.Tap(input, target);
    }

    /// <summary>The first ready quest's Claim, else the close button.</summary>
    Button? InPopup(DailyQuestPopController pop)
    {
        var tables = pop.Tables;
        for (int slot = 1; slot <= QuestTables.Quests; slot++)
        {
            if (TapFinger.Usable(pop.View(slot).questButton) is not { } claim || !QuestSaves.IsReady(tables, slot)) continue;
            Claims++;
            return claim;
        }
        return pop.exitButton is { } exit && exit.gameObject.activeInHierarchy ? exit : null;
    }

    static Button? OpenButton(LevelUIController hud, DailyQuestPopController pop) =>
        TapFinger.Usable(hud.dailyTaksButton) is { } button && pop.AnyReady() ? button : null;
}
