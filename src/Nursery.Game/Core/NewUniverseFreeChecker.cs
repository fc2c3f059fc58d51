using Nursery.Engine;

namespace Nursery.Game.Core;

/// <summary>
/// Remembers for the whole app run that the one free booster has been taken. The first one
/// created survives level loads; copies in reloaded levels destroy themselves.
/// </summary>
public sealed class NewUniverseFreeChecker : Behaviour
{
    /// <summary>The free booster of this run has been taken (the boosters popup reads and sets it).</summary>
    public bool FreeDone;

    /// <summary>The surviving checker, if one was created.</summary>
    public static NewUniverseFreeChecker? Instance => SceneSingleton<NewUniverseFreeChecker>.Get();

    protected override void Awake()
    {
        if (!FirstInstance<NewUniverseFreeChecker>.Claim(this))
        {
            Destroy(gameObject);
            return;
        }
        FreeDone = false;
        SceneSingleton<NewUniverseFreeChecker>.Register(this);
        // only a root object can outlive its scene on its own
        transform.SetParent(null, true);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        FirstInstance<NewUniverseFreeChecker>.Release(this);
        SceneSingleton<NewUniverseFreeChecker>.Unregister(this);
    }
}
