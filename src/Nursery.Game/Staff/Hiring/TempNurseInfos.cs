using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Game.Core;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// A candidate temporary assistant: her name, her three ratings from 1 to 3 and her look. Speed
/// sets her walking speed, duration her working time; a money rating of 2 or more halves her
/// price, and 3 also lets her collect cash.
/// </summary>
public sealed class TempNurseInfos
{
    /// <summary>Chances of a rating of 1, of 2 and of 3 (money stops at 2: its 3 comes only with a perfect candidate).</summary>
    public const float BadChance = 0.4f;
    public const float GooodChance = 0.4f;
    public const float PerfectChance = 0.2f;
    public const int MaxLevel = 3;

    /// <summary>Walking speed by speed level 1..3, units per second.</summary>
    public static readonly float[] Speeds = { 1.3f, 1.8f, 2.6f };
    /// <summary>Working time by duration level 1..3, seconds.</summary>
    public static readonly int[] WorkSeconds = { 450, 600, 750 };

    public string Name = "";
    public int SpeedLevel = 1;
    public int MoneyLevel = 1;
    public int DurationLevel = 1;
    public NurseVisualData? Visual;

    public float Speed => Speeds[Level(SpeedLevel) - 1];
    public int WorkTime => WorkSeconds[Level(DurationLevel) - 1];
    public bool CollectsCash => MoneyLevel >= MaxLevel;
    public bool HalfPrice => MoneyLevel >= 2;
    public bool IsPerfect => SpeedLevel == MaxLevel && MoneyLevel == MaxLevel && DurationLevel == MaxLevel;

    /// <summary>
    /// Her price with <paramref name="roomCount"/> rooms bought: the assistant price table's entry
    /// (a count past the table reads its last entry) times the universe factor, halved for a money
    /// rating of 2 or more.
    /// </summary>
    public int Price(int roomCount)
    {
        var table = NewEconomyConfig.AssistantClientCost;
        int price = UniverseMoneyFactor.Apply(table[MathX.Clamp(roomCount, 0, table.Count - 1)]);
        return HalfPrice ? price / 2 : price;
    }

    /// <summary>A speed or duration rating from a uniform draw in [0, 1].</summary>
    public static int DrawLevel(float r) => r <= BadChance ? 1 : r <= BadChance + GooodChance ? 2 : MaxLevel;

    /// <summary>A money rating from a uniform draw in [0, 1]: an ordinary candidate never reaches 3.</summary>
    public static int DrawMoneyLevel(float r) => r <= BadChance ? 1 : 2;

    /// <summary>An ordinary candidate from three uniform draws.</summary>
    public static TempNurseInfos Ordinary(string name, NurseVisualData? visual, float speedDraw, float moneyDraw, float durationDraw) => new()
    {
        Name = name,
        Visual = visual,
        SpeedLevel = DrawLevel(speedDraw),
        MoneyLevel = DrawMoneyLevel(moneyDraw),
        DurationLevel = DrawLevel(durationDraw),
    };

    public static TempNurseInfos Perfect(string name, NurseVisualData? visual) => new()
    {
        Name = name,
        Visual = visual,
        SpeedLevel = MaxLevel,
        MoneyLevel = MaxLevel,
        DurationLevel = MaxLevel,
    };

    /// <summary>
    /// A look for the next candidate, one whose material differs from <paramref name="previous"/>
    /// when the list has one; with a single distinct look that look, with none null.
    /// <paramref name="pick"/> returns a uniform index below its argument.
    /// </summary>
    public static NurseVisualData? DrawLook(IReadOnlyList<NurseVisualData> looks, Material? previous, Func<int, int> pick)
    {
        int n = looks.Count;
        if (n == 0) return null;
        int other = 0;
        for (int i = 0; i < n; i++) if (!ReferenceEquals(looks[i].Mat, previous)) other++;
        if (other == 0) return looks[pick(n)];
        int k = pick(other);
        for (int i = 0; i < n; i++)
        {
            if (ReferenceEquals(looks[i].Mat, previous)) continue;
            if (k-- == 0) return looks[i];
        }
        return looks[n - 1];
    }

    static int Level(int level) => MathX.Clamp(level, 1, MaxLevel);
}
