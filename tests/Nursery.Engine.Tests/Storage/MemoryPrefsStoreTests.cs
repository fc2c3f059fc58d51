/*
 * Runs the inherited store contract against a fresh MemoryPrefsStore for each test.
 */
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

public sealed class MemoryPrefsStoreTests() : PrefsStoreContractTests(new MemoryPrefsStore());
