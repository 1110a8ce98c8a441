namespace Hideout.Platform;

/// <summary>A stable in-place sort that costs one pass over a list already nearly in order.</summary>
static class InsertionSort
{
    public static void Run<T>(Span<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
