namespace Hideout.Platform;

/// <summary>Holds when the named boolean parameter has the given value.</summary>
public readonly record struct AnimatorCondition(string parameter, bool value);
