using Vantrel.Common;

namespace Vantrel.Game.Tests.Lists;

/// <summary>A list of row numbers with one view per row.</summary>
public sealed class PlainRows : ScrolledList<int, RowView>
{
}
