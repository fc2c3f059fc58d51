/*
 * Follows a bill from the clone of a template to the credit it leaves, with a fake wallet standing
 * in for the nurse and fake bots for her assistants. The fixture builds the templates under an
 * inactive root, and Drop clones, places and activates one. A test then gives the bill a nurse or
 * a bot and runs frames until the bill is gone. Remote flags have to be set before the templates
 * are built, because the bills take their stacking rule from there.
 */
using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Core;
using Nursery.Game.Economy.Cash;
using Nursery.Game.Level;
using Nursery.Game.Sdk;
using Nursery.Game.Tests.Spots;

namespace Nursery.Game.Tests.Economy.Cash;

public sealed class CashControllerTests
{
    sealed class Fixture
    {
        public readonly World World = new World().MakeCurrent();
        public readonly HeadlessHost Host;
        public readonly FakeWallet Wallet;
        public readonly NurseryTemplates Templates;

        public Fixture(int seed = 3, Action<ABTestRemoteConfig>? flags = null)
        {
            World.Services.Set<IPrefsStore>(new MemoryPrefsStore());
            flags?.Invoke(RemoteConfigsLoader.ABTestRemoteConfig);
            World.Random.Reseed(seed);
            Host = new HeadlessHost(World);
            Wallet = new GameObject("Nurse").AddComponent<FakeWallet>();
            var templates = new GameObject("Templates");
            // The inactive root keeps the templates themselves from acting as bills in the world;
            // only the clones made by Drop run.
            templates.SetActive(false);
            Templates = NurseryTemplates.Build(templates.transform);
        }

        public CashController Drop(CashController template, Vector3 at)
        {
            var bill = EngineObject.Instantiate(template.gameObject).GetComponent<CashController>()!;
            // Placed before it is activated, so the bill starts its life at the drop point and not
            // at the template's position.
            bill.transform.position = at;
            bill.gameObject.SetActive(true);
            return bill;
        }
    }

    [Fact]
    public void BillRisesThenHomesInAndIsCreditedNearThePointAboveHer()
    {
        var f = new Fixture();
        var bill = f.Drop(f.Templates.Cash, new Vector3(4f, 0f, 0f));
        float start = bill.counter;
        // The counter starts at a random value from -0.3 to 0, which spreads out the moments at
        // which bills set off.
        Assert.InRange(start, -0.3f, 0f);
        bill.AssignNurse(f.Wallet);
        Assert.False(bill.boxCollider!.enabled);

        int risingFrames = 0;
        // The bill only climbs while it rises, so the first change in X marks the start of the
        // flight.
        while (bill.transform.position.X == 4f) { f.Host.Frame(); risingFrames++; }
        float rise = risingFrames * HeadlessHost.DefaultDelta;
        // The rise ends when the counter reaches 0.2: a start of -0.1 gives 0.3 s. The 0.02 allows
        // for whole frames, and the widest case, -0.3, gives the 0.5 behind the upper bound of the
        // next check.
        Assert.InRange(rise, 0.2f - start - 0.02f, 0.2f - start + 0.02f);
        Assert.InRange(rise, 0.2f, 0.52f);

        var before = bill.transform.position;
        f.Host.Frame();
        // Homing moves at 10 units a second, so one frame covers 10 times the frame step.
        Assert.Equal(10f * HeadlessHost.DefaultDelta, Vector3.Distance(before, bill.transform.position), 3);

        // credited on the first frame that finds it within 0.25 of the point 0.5 above her
        var target = f.Wallet.transform.position + new Vector3(0f, 0.5f, 0f);
        float Dist() => Vector3.Distance(bill.transform.position, target);
        float earlier = float.MaxValue, last = Dist();
        while (f.Wallet.Bills == 0)
        {
            f.Host.Frame();
            // Keeps the last two distances seen before the credit. If they are 0.35 and then 0.2,
            // the bill came within range at the end of one frame and was credited in the next,
            // leaving earlier at 0.35 and last at 0.2.
            if (f.Wallet.Bills == 0) { earlier = last; last = Dist(); }
        }
        Assert.True(last < 0.25f);
        Assert.True(earlier >= 0.25f);
        Assert.Equal(1, f.Wallet.Bills);
        Assert.Equal(3, f.Wallet.cash);
        Assert.Equal(1, f.Wallet.Vibrations);
        f.Host.Frame();
        // A destroyed object converts to false, so this checks that the bill is gone from the
        // world and not just hidden.
        Assert.False(bill);
    }

    [Theory]
    [InlineData("ordinary", 3, 1, 0)]
    [InlineData("gold", 6, 1, 0)]
    [InlineData("special", 10, 0, 1)]
    [InlineData("valueless", 0, 0, 0)]
    public void WhatABillCredits(string kind, int cash, int bills, int specials)
    {
        var f = new Fixture();
        var template = kind == "gold" ? f.Templates.GoldCash : f.Templates.Cash;
        var bill = f.Drop(template, new Vector3(1f, 0f, 1f));
        bill.SetConfig(0, kind == "gold");
        bill.isSpecialCash = kind == "special";
        bill.hasNoValue = kind == "valueless";
        bill.AssignNurse(f.Wallet);
        // Waits for the bill to vanish and not for a credit, since the valueless bill brings none
        // and still has to go.
        f.Host.RunUntil(() => !bill, 3f);
        Assert.False(bill);
        Assert.Equal(cash, f.Wallet.cash);
        Assert.Equal(bills, f.Wallet.Bills);
        Assert.Equal(specials, f.Wallet.Specials);
    }

    [Fact]
    public void GlowFollowsTheMoneyMultiplierOnEveryBill()
    {
        var f = new Fixture();
        var a = f.Drop(f.Templates.Cash, Vector3.Zero);
        var b = f.Drop(f.Templates.GoldCash, Vector3.One);
        Assert.False(a.GlowFX!.activeSelf);
        Assert.False(b.GlowFX!.activeSelf);
        // The value is changed before the event is raised, so a bill that reads the wallet on
        // hearing it finds the new multiplier.
        f.Wallet.MoneyMultiply = 2f;
        f.Wallet.RaiseMultiplier();
        Assert.True(a.GlowFX.activeSelf);
        Assert.True(b.GlowFX.activeSelf);
        f.Wallet.MoneyMultiply = 1f;
        f.Wallet.RaiseMultiplier();
        Assert.False(a.GlowFX.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BotBillsStackOrPayTheWallet(bool stackMoney)
    {
        // the level builder gives the bill templates the rule of the flags they were built under
        var f = new Fixture(flags: ab => ab.NursesStackMoney = stackMoney);
        var bot = new GameObject("Bot").AddComponent<FakeBot>();
        bot.transform.position = new Vector3(2f, 0f, 0f);
        var bill = f.Drop(f.Templates.GoldCash, new Vector3(0f, 0f, 2f));
        bill.SetConfig(0, true);
        // The bot is set directly and AssignNurse is not called, so the bill is the bot's from the
        // start.
        bill.nurseBotController = bot;
        f.Host.RunUntil(() => !bill, 3f);
        Assert.Equal(stackMoney ? 1 : 0, bot.StackedGold);
        // 6 is what a gold bill pays when the nurse collects it herself; with stacking on, the bot
        // holds the bill and the wallet gets nothing yet.
        Assert.Equal(stackMoney ? 0 : 6, f.Wallet.cash);
        Assert.Equal(0, f.Wallet.Vibrations);
    }

    [Fact]
    public void BillFlyingToTheNurseIsTakenOverByABotItsSearchFinds()
    {
        var f = new Fixture();
        var list = new GameObject("AssistantBotList");
        var far = new GameObject("Far", list.transform).AddComponent<FakeBot>();
        far.transform.position = new Vector3(40f, 0f, 0f);
        var near = new GameObject("Near", list.transform).AddComponent<FakeBot>();
        near.transform.position = new Vector3(0f, 0f, 30f);
        // The wallet is 33 units from the bill, over 3 s of flight at 10 units a second, so the
        // bill is still in the air when the 2 s search comes round.
        f.Wallet.transform.position = new Vector3(0f, 0f, 60f);
        var bill = f.Drop(f.Templates.Cash, new Vector3(0f, 0f, 27f));
        bill.assistantList = list.transform;
        bill.assistantBotCount = 2;
        bill.isReadyToBeCollectedByBot = true;
        bill.AssignNurse(f.Wallet);
        // the near bot keeps beside the flying bill; the far one stays out of range
        for (int i = 0; i < 114; i++) { near.transform.position = bill.transform.position + new Vector3(1f, 0f, 0f); f.Host.Frame(); }
        Assert.Null(bill.nurseBotController); // searched only every 2 s
        // The first 114 frames end just short of the search, and these few more carry the bill
        // past it. The bot is moved along before each frame so that it is one unit away whenever
        // the search happens.
        for (int i = 0; i < 12 && bill.nurseBotController is null; i++) { near.transform.position = bill.transform.position + new Vector3(1f, 0f, 0f); f.Host.Frame(); }
        Assert.Same(near, bill.nurseBotController);
        f.Host.RunUntil(() => !bill, 3f);
        Assert.False(bill);
        Assert.Equal(1, f.Wallet.Bills);
        Assert.Equal(3, f.Wallet.cash); // a bot's bill still pays the wallet with stacking off
    }
}
