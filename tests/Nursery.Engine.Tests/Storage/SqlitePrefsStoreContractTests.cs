using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

/// <summary>The shared promises, kept by the real store (in a scratch directory).</summary>
public sealed class SqlitePrefsStoreContractTests : PrefsStoreContractTests
{
    private readonly ScratchDirectory _directory;

    public SqlitePrefsStoreContractTests() : this(new ScratchDirectory())
    {
    }

    private SqlitePrefsStoreContractTests(ScratchDirectory directory)
        : base(new SqlitePrefsStore(directory.Path, _ => { }))
    {
        _directory = directory;
    }

    public override void Dispose()
    {
        base.Dispose();
        _directory.Dispose();
    }
}
