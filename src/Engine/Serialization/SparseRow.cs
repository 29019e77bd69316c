namespace Roadfold.Engine.Serialization;

/// <summary>
/// A sheet row holding only the cells that have text; the blank cells before the last one read as empty strings
/// without being stored, so a cell far to the right costs no more than one beside the first.
/// </summary>
internal sealed class SparseRow(IReadOnlyList<int> columns, IReadOnlyList<string> texts) : IReadOnlyList<string>
{
    public int Count => columns.Count == 0 ? 0 : columns[^1] + 1;

    public string this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            var at = BinarySearch(index);
            return at >= 0 ? texts[at] : "";
        }
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var column = 0; column < Count; column++)
        {
            yield return this[column];
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private int BinarySearch(int column)
    {
        var (low, high) = (0, columns.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (columns[middle] == column)
            {
                return middle;
            }

            (low, high) = columns[middle] < column ? (middle + 1, high) : (low, middle - 1);
        }

        return -1;
    }
}
