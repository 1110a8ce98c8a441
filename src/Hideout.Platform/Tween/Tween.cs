namespace Hideout.Platform;

/// <summary>
/// Moves, turns and scales objects over time, driven by tables of named arguments:
/// "position" / "rotation" (world Euler degrees) / "scale" (local) as a Vector3, "time" in seconds of scaled
/// game time (default 1), "delay" in seconds (default 0), "easetype" as a name or an EaseType (default linear).
/// A new tween of the same kind on the same object replaces the running one and starts from where the object is.
/// </summary>
public static class Tween
{
    public static TweenArgs Hash(params object[] namesAndValues) => new(namesAndValues);

    public static void MoveTo(GameObject target, TweenArgs args) => Start(target, TweenKind.Move, "position", args);

    public static void RotateTo(GameObject target, TweenArgs args) => Start(target, TweenKind.Rotate, "rotation", args);

    public static void ScaleTo(GameObject target, TweenArgs args) => Start(target, TweenKind.Scale, "scale", args);

    static void Start(GameObject target, TweenKind kind, string goalName, TweenArgs args)
    {
        args.CheckNames(goalName, "time", "delay", "easetype");
        float delay = args.Number("delay", 0f);
        var tween = new ActiveTween(target, kind, args.Vector(goalName), args.Number("time", 1f), delay, args.Easing("easetype"));
        if (delay <= 0f) tween.Begin();
        Engine.Current.GetSystem<TweenSystem>().Start(tween);
    }
}
