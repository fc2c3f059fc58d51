/*
 * Drives a CashSpendingAnimator frame by frame on a headless host and checks that requests,
 * visible images and spend sounds stay in step. Rig builds the scene; its Payer requests the
 * animation from Update while Paying is true, and Run advances the frames and tallies newly shown
 * images in Thrown. The tests switch Paying between Run calls and compare Thrown with the spend
 * clips in the audio log.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Frontend.Sound;
using Nursery.Game.Level;
using Nursery.Game.Tests.Frontend.Settings;

namespace Nursery.Game.Tests.Economy.Cash;

/// <summary>The bills thrown from the nurse to a purchase point while she pays, with the level's sound manager listening.</summary>
public sealed class CashSpendingAnimatorTests
{
    /// <summary>Asks for the animation in its own Update, as a purchase point does while the nurse pays into it.</summary>
    sealed class Payer : Behaviour
    {
        public CashSpendingAnimator Animator = null!;
        public Transform Source = null!, Target = null!;
        public bool Paying;

        protected override void Update()
        {
            if (Paying) Animator.PlayBetween(Source, Target);
        }
    }

    sealed class Rig
    {
        public readonly FeedbackWorld W = new FeedbackWorld().WithServices();
        public readonly GameObject Nurse;
        public readonly CashSpendingAnimator Animator;
        public readonly Payer Payer;
        /// <summary>
        /// Images that were active at the last look. An image still in the set is not counted
        /// again, and removing it once inactive lets the same pooled object count as a new throw.
        /// </summary>
        readonly HashSet<GameObject> _inFlight = new();

        /// <summary>Images that left the pool so far (each throw shows one).</summary>
        public int Thrown;

        public Rig()
        {
            var templates = new GameObject("Templates");
            templates.SetActive(false);
            var prefabs = NurseryTemplates.Build(templates.transform);
            Nurse = new GameObject("Nurse");
            Nurse.AddComponent<FakeWallet>();
            var holder = new GameObject("CashSpendingAnimator", Nurse.transform);
            // Kept inactive until CashPrefab is assigned, so the component first becomes active
            // with its prefab in place and with the wallet already on the parent.
            holder.SetActive(false);
            Animator = holder.AddComponent<CashSpendingAnimator>();
            Animator.CashPrefab = prefabs.SpendImage;
            holder.SetActive(true);
            Payer = new GameObject("BuyPoint").AddComponent<Payer>();
            Payer.transform.position = new Vector3(3f, 0f, 2f);
            Payer.Animator = Animator;
            Payer.Source = Nurse.transform;
            Payer.Target = Payer.transform;
        }

        public int SpendSounds => W.Audio.Played.Count(n => n == SoundLibrary.SpendMoneyClip);

        public void Run(float seconds)
        {
            for (float t = 0f; t < seconds; t += Nursery.Engine.Hosting.HeadlessHost.DefaultDelta)
            {
                W.Host.Frame();
                // Looked at after every frame, because an image that went inactive and active
                // again between two looks would count as one throw.
                var images = Animator.cashParent!;
                for (int i = 0; i < images.childCount; i++)
                {
                    var image = images.GetChild(i).gameObject;
                    if (image.activeSelf) { if (_inFlight.Add(image)) Thrown++; }
                    else _inFlight.Remove(image);
                }
            }
        }
    }

    [Fact]
    public void Every_thrown_bill_plays_the_spend_sound_and_none_is_thrown_after_the_last_request()
    {
        var r = new Rig();
        r.Payer.Paying = true;
        r.Run(1f);
        Assert.True(r.Animator.IsPlaying);
        // one at once, then one each interval
        Assert.InRange(r.Thrown, (int)(1f / CashSpendingAnimator.TimeBetweenFX), (int)(1f / CashSpendingAnimator.TimeBetweenFX) + 1);
        Assert.Equal(r.Thrown, r.SpendSounds);

        r.Payer.Paying = false;
        // A second without requests: playing must end, and a throw or a sound without its
        // counterpart would break the equality below.
        r.Run(1f);
        Assert.False(r.Animator.IsPlaying);
        Assert.Equal(r.Thrown, r.SpendSounds);
    }

    [Theory]
    [InlineData(true)]    // hidden while paying
    [InlineData(false)]   // hidden while idle
    public void After_the_nurse_is_hidden_and_shown_again_the_animation_still_stops_without_requests(bool whilePaying)
    {
        var r = new Rig();
        r.Payer.Paying = true;
        r.Run(0.3f);
        if (!whilePaying)
        {
            r.Payer.Paying = false;
            r.Run(0.1f);
            Assert.False(r.Animator.IsPlaying);
        }

        // The animator's holder is a child of the nurse, so this deactivates it too. The payer is
        // a separate object and goes on asking in the case where Paying is still true.
        r.Nurse.SetActive(false);
        r.Run(0.1f);
        r.Nurse.SetActive(true);
        r.Payer.Paying = true;
        r.Run(0.3f);
        Assert.True(r.Animator.IsPlaying);

        r.Payer.Paying = false;
        r.Run(0.1f);
        Assert.False(r.Animator.IsPlaying);
        // Taken once the animation has stopped, so half a second more must add nothing.
        int thrown = r.Thrown;
        r.Run(0.5f);
        Assert.Equal(thrown, r.Thrown);
    }
}
