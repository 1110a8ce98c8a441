namespace Hideout.Platform;

/// <summary>What a view does each time its object is switched on.</summary>
public enum ViewStart
{
    /// <summary>Plays its show animation.</summary>
    Show,
    /// <summary>Appears at once.</summary>
    Visible,
    /// <summary>Stays hidden until Show is called.</summary>
    Hidden,
}
