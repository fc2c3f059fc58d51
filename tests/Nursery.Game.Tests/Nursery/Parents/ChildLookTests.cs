/*
 * Checks when a child's skin and outfit change, where random names come from and which icons a
 * room gives its children. Fresh makes a seeded world with one material per skin tone and an
 * inactive holder, so children built under it stay asleep until SetParent(null) takes them out.
 * Visit then imitates a new visit by switching the child off and on. With the environments flag
 * on, an older child is dressed anew at each visit while a baby keeps its skin; with it off,
 * neither changes.
 */
using Nursery.Engine;
using Nursery.Engine.Rendering;
using Nursery.Engine.Storage;
using Nursery.Game.Babies;
using Nursery.Game.Core;
using Nursery.Game.Core.Content;
using Nursery.Game.Level;
using Nursery.Game.Parents;
using Nursery.Game.Sdk;

namespace Nursery.Game.Tests.Parents;

public sealed class ChildLookTests
{
    static readonly OccupantLook Kids = new(OccupantKind.Kid, ContentColors.SkinTones,
        [Color.Hex("#222222"), Color.Hex("#AA7744")], [Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Hex("#0000FF")], "cap");

    static readonly OccupantLook Babies = new(OccupantKind.Baby, ContentColors.SkinTones,
        [Color.Hex("#222222")], [Color.Hex("#FFCCDD"), Color.Hex("#CCDDFF")], "bonnet");

    /// <summary>A world with a skin manager and an inactive holder for children made from the templates.</summary>
    static (World World, Transform Holder) Fresh(bool environments, int seed = 3)
    {
        var w = new World().MakeCurrent();
        w.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        w.Random.Reseed(seed);
        // The flag is static, so each world sets it explicitly and does not inherit the value of
        // an earlier test.
        RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments = environments;
        var manager = new GameObject("Skins").AddComponent<RandomBabySkinManager>();
        // Each material is named after its tone, which lets two separate worlds be compared by
        // name.
        foreach (var tone in ContentColors.SkinTones) manager._skinMaterials.Add(new Material(tone, tone.ToString()));
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        return (w, holder.transform);
    }

    /// <summary>
    /// Returns the shared material itself, so the tests can compare references and not just
    /// colours.
    /// </summary>
    static Material BodySkin(BabyController baby) => baby.GetComponent<BabySkinSelector>()!._bodyMeshRenderer!.sharedMaterial;

    /// <summary>
    /// The first skin mesh stands for the whole kid.
    /// </summary>
    static Material KidSkin(BabyController kid) => kid.GetComponent<KidSkinSelector>()!._simpleSkinMeshes[0].sharedMaterial;

    static void Visit(BabyController child)
    {
        // It has to go off first: switching on an object that is already active would not count as
        // a new visit.
        child.gameObject.SetActive(false);
        child.gameObject.SetActive(true);
    }

    [Fact]
    public void A_baby_keeps_its_skin_at_every_visit_and_its_face_and_pyjama_follow_it()
    {
        var (_, holder) = Fresh(environments: true);
        var baby = BabyTemplates.Child(holder, "Baby", Babies, 0);
        baby.transform.SetParent(null);
        // Read after the baby has left the holder, so the look it has once awake is the one that
        // must last.
        var skin = BodySkin(baby);
        var selector = baby.GetComponent<BabySkinSelector>()!;
        Assert.False(selector.enabled);
        // Slot 0 of the face and pyjama holds the skin and must be the same material as the body;
        // slot 1 of the pyjama is cloth and must differ.
        Assert.Same(skin, selector._faceMeshRenderer!.sharedMaterials[0]);
        Assert.Same(skin, selector._pyjamaMeshRenderer!.sharedMaterials[0]);
        Assert.NotSame(skin, selector._pyjamaMeshRenderer.sharedMaterials[1]); // the cloth stays

        // Eight visits make it very unlikely that a skin picked anew each time would match by
        // chance.
        for (int i = 0; i < 8; i++)
        {
            Visit(baby);
            Assert.Same(skin, BodySkin(baby));
        }
    }

    [Fact]
    public void An_older_child_gets_a_new_skin_and_a_new_outfit_at_every_visit()
    {
        var (_, holder) = Fresh(environments: true);
        var kid = BabyTemplates.Child(holder, "Kid", Kids, 0);
        kid.transform.SetParent(null);
        var outfits = kid.GetComponent<BabyOutfitSelector>()!;
        var skins = new HashSet<Material>();
        bool dress = false, separates = false, hat = false, bare = false;
        // The rules for a valid outfit are checked at each visit, while the flags remember which
        // variants have appeared. Forty visits give each variant ample chance to turn up.
        for (int i = 0; i < 40; i++)
        {
            Visit(kid);
            skins.Add(KidSkin(kid));
            Assert.Single(outfits._possibleHairs, h => h.activeSelf);
            int dresses = outfits._possibleDress.Count(d => d.activeSelf);
            int legs = outfits._possibleLegs.Count(l => l.activeSelf);
            int shirts = outfits._possibleShirts.Count(s => s.activeSelf);
            // Either one dress alone, or one pair of legs with one shirt. A dress over legs (1, 1,
            // 0) fails, and so does no clothing (0, 0, 0).
            Assert.True((dresses, legs, shirts) is (1, 0, 0) or (0, 1, 1));
            dress |= dresses == 1;
            separates |= legs == 1;
            int hats = outfits._possibleHats.Count(h => h.activeSelf);
            Assert.InRange(hats, 0, 1);
            hat |= hats == 1;
            bare |= hats == 0;
        }
        Assert.True(skins.Count > 1);
        Assert.True(dress && separates && hat && bare);
    }

    [Fact]
    public void Without_universes_no_child_changes_its_look()
    {
        var (_, holder) = Fresh(environments: false);
        var kid = BabyTemplates.Child(holder, "Kid", Kids, 0);
        var baby = BabyTemplates.Child(holder, "Baby", Babies, 0);
        // The looks are recorded while both children still sleep in the holder, so the first
        // wake-up is covered as well as the later visits.
        var kidSkin = KidSkin(kid);
        var babySkin = BodySkin(baby);
        var hairs = kid.GetComponent<BabyOutfitSelector>()!._possibleHairs.Select(h => h.activeSelf).ToArray();
        kid.transform.SetParent(null);
        baby.transform.SetParent(null);
        for (int i = 0; i < 5; i++) { Visit(kid); Visit(baby); }
        Assert.Same(kidSkin, KidSkin(kid));
        Assert.Same(babySkin, BodySkin(baby));
        // Compares the hair flags one by one, so a switch to another hairstyle shows even though
        // the number of active ones is the same.
        Assert.Equal(hairs, kid.GetComponent<BabyOutfitSelector>()!._possibleHairs.Select(h => h.activeSelf));
    }

    [Fact]
    public void Skins_and_names_repeat_under_the_same_seed()
    {
        string Run()
        {
            // Each run starts from a new world with the same seed, so nothing but the seed links
            // the two results.
            var (_, holder) = Fresh(environments: true, seed: 11);
            var kid = BabyTemplates.Child(holder, "Kid", Kids, 0);
            kid.transform.SetParent(null);
            var picks = new List<string>();
            for (int i = 0; i < 6; i++)
            {
                Visit(kid);
                // Compared by name because each run creates its own material objects. Drawing a
                // girl's name after each visit also checks that the two kinds of pick keep their
                // order.
                picks.Add(KidSkin(kid).name);
                picks.Add(RandomNameGenerator.GetRandomGirlName());
            }
            return string.Join(",", picks);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Random_names_come_from_the_list_of_fifty()
    {
        // Called only to make a seeded world current; its result is not needed.
        Fresh(environments: false, seed: 5);
        Assert.Equal(50, RandomNameGenerator.GirlNames.Count);
        Assert.Equal("Manuella", RandomNameGenerator.GirlNames[0]);
        Assert.Equal("Ayse", RandomNameGenerator.GirlNames[49]);
        var seen = new HashSet<string>();
        // 2000 draws give each of 50 names about 40 turns, so a missing one would be no accident.
        // Seeing 50 different names also shows that the list has no duplicates.
        for (int i = 0; i < 2000; i++) seen.Add(RandomNameGenerator.GetRandomGirlName());
        Assert.Subset(RandomNameGenerator.GirlNames.ToHashSet(), seen);
        Assert.Equal(50, seen.Count);
    }

    [Theory]
    [InlineData(true, true, 0.5f, 0.55f, 0.5f, 0.55f, true)]   // babies and diapers: the smell shows
    [InlineData(true, false, 0.5f, 0.55f, 0.5f, 0.55f, false)] // babies, another second item: both icons sized, no smell
    [InlineData(false, true, 0.5f, 0.5f, 1f, 0.5f, true)]     // older children: only the backgrounds shrink
    public void Need_icons_take_the_room_items_and_sizes(bool isBaby, bool isDiaper,
        float bottle, float bottleBack, float diaper, float diaperBack, bool smell)
    {
        var (_, holder) = Fresh(environments: true);
        var baby = BabyTemplates.Child(holder, "Baby", null, 0);
        var setter = baby.GetComponentInChildren<KidNeedIconSetter>(true)!;
        setter.diaperSpriteRenderer!.transform.localScale = System.Numerics.Vector3.One;
        // Starts at the opposite of the expected state, so a match proves that Apply changed it.
        // Only the rows for babies check it afterwards.
        setter.stinkFx!.SetActive(!smell);
        var data = new RoomData { IsBaby = isBaby, isDiaper = isDiaper, DrinkIcon = ItemIcons.Cocoa, DiaperIcon = ItemIcons.Teddy };
        setter.Apply(data);

        Assert.Same(ItemIcons.Cocoa, setter.bottleSpriteRenderer!.sprite);
        // A diaper room shows the standard diaper icon even though its data names the teddy; the
        // data's icon is used only for another second item.
        Assert.Same(isDiaper ? ItemIcons.Diaper : ItemIcons.Teddy, setter.diaperSpriteRenderer.sprite);
        Assert.Equal(bottle, setter.bottleSpriteRenderer.transform.localScale.X, 3);
        Assert.Equal(bottleBack, setter.bottlebackGroundSpriteRenderer!.transform.localScale.X, 3);
        // The diaper icon keeps the scale of 1 set before Apply, so the row's own number counts
        // only for another item: the first row lists 0.5 but 1 is expected.
        Assert.Equal(isDiaper ? 1f : diaper, setter.diaperSpriteRenderer.transform.localScale.X, 3);
        Assert.Equal(diaperBack, setter.diaperBackgroundSpriteRenderer!.transform.localScale.X, 3);
        if (isBaby) Assert.Equal(smell, setter.stinkFx.activeSelf);
    }
}
