namespace Hideout.Desktop.Fonts;

/// <summary>The characters every font atlas holds; anything else would fall back to Raylib's bitmap font.</summary>
public static class FontCodepoints
{
    const string Punctuation = "…–—‘’“”•×";

    public static IReadOnlyList<int> All { get; } = Build();

    static int[] Build() =>
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        .. Punctuation.Select(c => (int)c).Where(c => c >= 0x100),
    ];
}
