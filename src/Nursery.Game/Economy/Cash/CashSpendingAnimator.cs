using System.Collections;
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Tweening;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Economy.Cash;

/// <summary>
/// Throws bill images from the nurse to whatever she is paying into. Callers ask every frame
/// (<see cref="PlayBetween"/>); the first frame without a request ends the show.
/// </summary>
public sealed class CashSpendingAnimator : Behaviour
{
    public const int PoolSize = 10;
    public static float TimeBetweenFX = 0.1f;

    public GameObject? CashPrefab;
    Transform? _target;
    Transform? _source;
    float _timer;
    bool _asked = true;
    readonly Queue<GameObject> _cashes = new();
    // each image's landing callback, made once, so a throw allocates nothing
    readonly Dictionary<GameObject, Action> _landed = new();
    public Transform? cashParent;

    static readonly WaitForEndOfFrame EndOfFrame = new();
    Coroutine? _watch;

    /// <summary>Whether images are being thrown this frame.</summary>
    public bool IsPlaying => enabled && _target is not null && _source is not null;

    protected override void Awake()
    {
        var holder = new GameObject("CashSpendParent", transform);
        cashParent = holder.transform;
        if (CashPrefab is null) return;
        for (int i = 0; i < PoolSize; i++)
        {
            var c = Instantiate(CashPrefab, cashParent);
            c.SetActive(false);
            _cashes.Enqueue(c);
            _landed[c] = () =>
            {
                c.SetActive(false);
                _cashes.Enqueue(c);
            };
        }
    }

    /// <summary>Asked each frame by the wallet while the nurse pays into <paramref name="target"/>.</summary>
    public void PlayBetween(Transform source, Transform target)
    {
        if (_target is null && target is not null)
            ICashWallet.Find()?.PlayLightVibration();
        _source = source;
        _target = target;
        enabled = true;
        _asked = true;
        Watch();
    }

    // hiding the nurse (taxi travel, popups) ends the watcher with every other routine of the
    // object; showing her again enables the animator anew, so it restarts here
    protected override void OnEnable() => Watch();

    void Watch()
    {
        if (isActiveAndEnabled && (_watch is null || _watch.IsDone)) _watch = StartCoroutine(WatchRequests());
    }

    /// <summary>Stops at once; images already in flight finish their jump.</summary>
    public void StopPlaying()
    {
        _source = null;
        _target = null;
        enabled = false;
    }

    protected override void Update()
    {
        if (_source is null || _target is null) return;
        _timer -= Time.deltaTime;
        if (_timer > 0f) return;
        _timer += TimeBetweenFX;
        if (_cashes.Count > 0) Throw(_cashes.Dequeue());
    }

    void Throw(GameObject image)
    {
        SoundManagerController.Instance?.PlaySpendMoneySound();
        var inCircle = InsideUnitCircle();
        var t = image.transform;
        t.position = _source!.position + new Vector3(0.15f * inCircle.X, 1f, 0.15f * inCircle.Y);
        image.SetActive(true);
        var e = t.localEulerAngles;
        t.localEulerAngles = e + new Vector3(Rand.Range(-30, 30), Rand.Range(-30, 30), Rand.Range(-30, 30));
        var full = CashPrefab!.transform.localScale;
        t.localScale = Vector3.Zero;
        t.TweenScale(full, 0.3f);
        t.TweenJump(_target!.position, 0.5f, 1, 0.3f).SetEase(Ease.InOutQuad).OnComplete(_landed[image]);
    }

    static Vector2 InsideUnitCircle()
    {
        float a = Rand.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(Rand.Range(0f, 1f));
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    // the routine lives as long as the object is active, so it also sees frames without requests
    IEnumerator WatchRequests()
    {
        while (true)
        {
            yield return EndOfFrame;
            if (!_asked)
            {
                _source = null;
                _target = null;
                enabled = false;
            }
            else _asked = false;
        }
    }
}
