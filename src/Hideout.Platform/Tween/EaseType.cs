namespace Hideout.Platform;

/// <summary>Easing curves, named in tween arguments without regard to case ("easeOutQuart", "linear").</summary>
public enum EaseType { Linear, EaseInSine, EaseOutQuart }
