using Vantrel.Common;

namespace Vantrel.Game.Tests.Lists;

/// <summary>A virtualised list of row numbers.</summary>
public sealed class PooledRows : ScrollListPooled<int>
{
}
