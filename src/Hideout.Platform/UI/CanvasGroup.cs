namespace Hideout.Platform;

/// <summary>Fades, disables and lets clicks through a whole subtree of widgets at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every widget below.</summary>
    public float alpha = 1f;
    /// <summary>Off: the widgets below do not react.</summary>
    public bool interactable = true;
    /// <summary>Off: the widgets below do not catch the pointer (clicks pass through to what lies beneath).</summary>
    public bool blocksRaycasts = true;

    /// <summary>Whether every group from t up lets its widgets react.</summary>
    internal static bool AllowInteraction(Transform? t)
    {
        for (; t is not null; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }
}
