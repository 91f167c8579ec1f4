/*
 * Runs the inherited store contract against MemoryPrefStore, the in-memory implementation.
 */
using Featherweight.Platform;

namespace Featherweight.Tests.Platform;

public sealed class MemoryPrefStoreTests : PrefStoreContractTests
{
    protected override IPrefStore CreateStore() => new MemoryPrefStore();
}
