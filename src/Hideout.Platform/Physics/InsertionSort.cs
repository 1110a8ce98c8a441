namespace Hideout.Platform;

/// <summary>An order on items taken by reference, as the physics items are large to copy.</summary>
interface IOrder<T>
{
    static abstract int Compare(in T a, in T b);
}

/// <summary>A stable in-place sort that costs one pass over a list already nearly in order.</summary>
static class InsertionSort
{
    public static void Run<T, TOrder>(Span<T> items) where TOrder : IOrder<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            // Most items are in place already, and for those nothing is copied.
            if (TOrder.Compare(items[i - 1], items[i]) <= 0) continue;
            var item = items[i];
            var j = i - 1;
            do
            {
                items[j + 1] = items[j];
                j--;
            }
            while (j >= 0 && TOrder.Compare(items[j], item) > 0);
            items[j + 1] = item;
        }
    }
}
