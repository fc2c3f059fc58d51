using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Ads;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Nurse;

namespace Nursery.Game.Boosters;

/// <summary>
/// Puts a booster on the floor near the nurse every <see cref="DelayBetweenBooster"/> seconds,
/// never the same kind twice in a row. A booster left lying is removed when the next one comes.
/// The countdown stands still while an ad is on screen, so a booster whose video is playing is
/// never taken away from under it.
/// </summary>
public sealed class BoostersManager : Behaviour
{
    /// <summary>Seconds between two boosters (and the life of one left lying).</summary>
    public const float DelayBetweenBooster = 120f;

    /// <summary>The booster templates (inactive; the builder sets them).</summary>
    public List<AbstractBoosterCollectible> Boosters = new();
    /// <summary>Boosters cycle at all (the builder sets it from the <c>BoostersRVs</c> flag).</summary>
    public bool spawnBoosters;
    /// <summary>Where copies go (the level's booster holder).</summary>
    public Transform? boostersParent;
    public NurseController? nurse;
    public BoostersPopup? popup;

    float _timer;
    int _lastIndex = -1;
    AbstractBoosterCollectible? _currentBooster;

    /// <summary>Seconds to the next booster; 0 when the spawner is stopped.</summary>
    public float Timer => _timer;
    /// <summary>The booster last put down (collected, expired or still lying).</summary>
    public AbstractBoosterCollectible? CurrentBooster => _currentBooster;
    /// <summary>Boosters put down since the level was built.</summary>
    public int SpawnCount { get; private set; }

    /// <summary>The level's spawner, if it has one.</summary>
    public static BoostersManager? Instance => SceneSingleton<BoostersManager>.Get();

    protected override void Awake()
    {
        SceneSingleton<BoostersManager>.Register(this);
        if (spawnBoosters) _timer = DelayBetweenBooster;
    }

    protected override void OnDestroy() => SceneSingleton<BoostersManager>.Unregister(this);

    protected override void Update()
    {
        if (_timer <= 0f || NestwickAdsManager.AdShowing) return;
        _timer -= Time.deltaTime;
        if (_timer <= 0f) SpawnNow();
    }

    /// <summary>Removes a booster left lying and puts the next one down now (the timer, and the dev cheat).</summary>
    public void SpawnNow()
    {
        ExpireCurrent();
        _timer = spawnBoosters ? DelayBetweenBooster : 0f;
        int index = NextIndex(Boosters.Count, _lastIndex, Rand.Range);
        var n = nurse ??= NurseController.Instance;
        if (index < 0 || n is null) return;
        var template = Boosters[index];
        if (template is null || !template) return;
        var place = PositionsOf(n)?.GetRandomCloseTo(n.transform.position) ?? n.transform.position;
        SoundManagerController.Instance?.PlayBoosterSpawnSound();
        var copy = Instantiate(template.gameObject, place, Quaternion.Identity, boostersParent ?? transform);
        copy.SetActive(true);
        _currentBooster = copy.GetComponent<AbstractBoosterCollectible>();
        _lastIndex = index;
        SpawnCount++;
    }

    void ExpireCurrent()
    {
        var lying = _currentBooster;
        _currentBooster = null;
        if (lying is null || !lying || lying.IsCollected) return;
        popup?.CloseFor(lying);
        Destroy(lying.gameObject);
    }

    /// <summary>
    /// The template to put down next: uniform over all of them except <paramref name="lastIndex"/>.
    /// One template comes every time, none gives −1; the draw never repeats and never reads past
    /// the list. <paramref name="range"/> draws a whole number in [min, max).
    /// </summary>
    public static int NextIndex(int count, int lastIndex, Func<int, int, int> range)
    {
        if (count <= 0) return -1;
        if (count == 1) return 0;
        if (lastIndex < 0 || lastIndex >= count) return range(0, count);
        // one of the other count − 1, mapped around the last one
        int i = range(0, count - 1);
        return i >= lastIndex ? i + 1 : i;
    }

    static BoostersPositions? PositionsOf(NurseController n) =>
        n.CurrentRoom?.boostersPosition?.GetComponent<BoostersPositions>();
}
