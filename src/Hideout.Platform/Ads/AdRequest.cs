namespace Hideout.Platform;

/// <summary>What a load asks the first network for: targeting keywords.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];

    public AdRequest AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }
}
