/*
 * Checks that ClipPreparation synthesizes its recipes one step at a time and yields the same clips
 * as SoundSynth does directly. PrepareNext advances by one clip, while reading Library finishes
 * whatever is left.
 */
using Nursery.Engine.Audio;
using Nursery.Game.Frontend.Sound;

namespace Nursery.Game.Tests.Frontend.Sound;

public sealed class ClipPreparationTests
{
    static readonly SoundRecipe[] Recipes = [SoundRecipes.Pop, SoundRecipes.Coin, SoundRecipes.Click];

    [Fact]
    public void Each_step_synthesizes_one_clip_and_the_library_is_ready_after_the_last()
    {
        var prep = new ClipPreparation(Recipes);
        for (int i = 1; i <= Recipes.Length; i++)
        {
            Assert.False(prep.IsReady);
            bool done = prep.PrepareNext();
            Assert.Equal(i, prep.MadeCount);
            // With three recipes the steps return false, false and true; the true comes with the
            // last clip, not one call later.
            Assert.Equal(i == Recipes.Length, done);
        }
        Assert.True(prep.IsReady);
        Assert.True(prep.PrepareNext()); // further steps change nothing
        Assert.Equal(Recipes.Length, prep.MadeCount);
        foreach (var r in Recipes)
            Assert.True(SoundSynth.Render(r).Samples.SequenceEqual(prep.Library.Get(r.Name).Samples), $"{r.Name} differs from a direct synthesis");
    }

    [Fact]
    public void Asking_for_the_library_early_finishes_the_rest_at_once()
    {
        var prep = new ClipPreparation(Recipes);
        prep.PrepareNext();
        // One of three clips is made at this point, so this read has to synthesize the other two
        // before it returns.
        var library = prep.Library;
        Assert.True(prep.IsReady);
        // Both sides are sorted because the order of names is not part of the promise.
        Assert.Equal(Recipes.Select(r => r.Name).OrderBy(n => n), library.Names.OrderBy(n => n));
        Assert.Same(library, prep.Library);
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused_when_the_library_is_made()
    {
        // Construction lies outside the Throws check, so it must accept the doubled name; the
        // refusal comes when the library is read.
        var prep = new ClipPreparation([SoundRecipes.Pop, SoundRecipes.Coin.Renamed(SoundLibrary.Pop)]);
        var e = Assert.Throws<ArgumentException>(() => prep.Library);
        Assert.Contains(SoundLibrary.Pop, e.Message);
    }
}
