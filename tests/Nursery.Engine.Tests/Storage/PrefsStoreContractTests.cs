/*
 * Holds the behaviour shared by IPrefsStore implementations as tests in an abstract base class. A
 * derived class passes its store to the constructor, and xUnit runs the inherited tests on it with
 * a new instance, and so an empty store, for each test. Dispose closes the store and is virtual so
 * that a derived class can clean up its files afterwards.
 */
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

/// <summary>What every store promises, run against each implementation.</summary>
public abstract class PrefsStoreContractTests : IDisposable
{
    private readonly IPrefsStore _store;

    protected PrefsStoreContractTests(IPrefsStore store) => _store = store;

    public virtual void Dispose() => _store.Dispose();

    [Fact]
    public void Missing_keys_read_as_the_given_default()
    {
        Assert.Equal(0, _store.GetInt("CASH"));
        Assert.Equal(7, _store.GetInt("CASH", 7));
        Assert.Equal("", _store.GetString("QUEST_DATE"));
        Assert.Equal("none", _store.GetString("QUEST_DATE", "none"));
        Assert.False(_store.HasKey("CASH"));
    }

    [Fact]
    public void Integers_and_texts_are_separate_kinds()
    {
        _store.SetInt("number", 5);
        _store.SetString("words", "5");

        // Reading with the wrong getter gives the default and converts nothing, even for the text
        // "5", while HasKey finds either kind.
        Assert.Equal("fallback", _store.GetString("number", "fallback"));
        Assert.Equal(-1, _store.GetInt("words", -1));
        Assert.True(_store.HasKey("number"));
        Assert.True(_store.HasKey("words"));
    }

    [Fact]
    public void Writing_the_other_kind_replaces_the_value()
    {
        _store.SetInt("k", 3);
        _store.SetString("k", "three");
        Assert.Equal("three", _store.GetString("k"));
        Assert.Equal(0, _store.GetInt("k"));

        _store.SetInt("k", 4);
        Assert.Equal(4, _store.GetInt("k"));
        Assert.Equal("", _store.GetString("k"));
        // One key remains after three writes of changing kind, so a key holds either an integer or
        // a text, not both.
        Assert.Single(_store.Keys);
    }

    [Fact]
    public void Delete_removes_one_key_and_DeleteAll_every_key()
    {
        _store.SetInt("a", 1);
        _store.SetString("b", "two");
        _store.SetInt("c", 3);

        _store.DeleteKey("a");
        // Deleting an absent key must do nothing and not throw.
        _store.DeleteKey("never written");
        Assert.False(_store.HasKey("a"));
        Assert.Equal(new[] { "b", "c" }, _store.Keys.Order());

        _store.DeleteAll();
        Assert.Empty(_store.Keys);
        Assert.Equal(9, _store.GetInt("c", 9));

        // The store must stay writable after DeleteAll, also for a key that was just removed.
        _store.SetInt("c", 30);
        Assert.Equal(30, _store.GetInt("c"));
    }

    [Fact]
    public void Keys_differ_by_case_and_an_empty_key_is_a_key()
    {
        _store.SetInt("Cash", 1);
        _store.SetInt("CASH", 2);
        _store.SetInt("", 3);

        Assert.Equal(1, _store.GetInt("Cash"));
        Assert.Equal(2, _store.GetInt("CASH"));
        Assert.Equal(3, _store.GetInt(""));
        // "Cash", "CASH" and the empty key count as three separate entries.
        Assert.Equal(3, _store.Keys.Count);
    }
}
