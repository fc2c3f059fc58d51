using Nursery.Engine;

namespace Nursery.Game.Economy.Cash;

/// <summary>The floating "$n+" label over the nurse: rises, keeps a fixed tilt and goes after 1.5 s.</summary>
public sealed class CashAddedTextController : Behaviour, IPooled
{
    const float RiseSpeed = 0.35f;
    const float LifeTime = 1.5f;
    static readonly System.Numerics.Quaternion Tilt = MathX.Euler(30f, 0f, 0f);

    public float counter;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;
        t.position += new System.Numerics.Vector3(0f, RiseSpeed * dt, 0f);
        t.rotation = Tilt;
        counter += dt;
        if (counter > LifeTime) ReleaseToPool(gameObject);
    }

    /// <summary>A reused label starts its life again.</summary>
    void IPooled.OnTakenFromPool() => counter = 0f;
}
