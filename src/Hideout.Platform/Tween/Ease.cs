namespace Hideout.Platform;

/// <summary>The fraction of the way from start to target after the fraction u (0..1) of a tween's time.</summary>
public static class Ease
{
    public static float Evaluate(EaseType type, float u)
    {
        u = MathX.Clamp01(u);
        return type switch
        {
            EaseType.EaseInSine => 1f - MathF.Cos(u * MathF.PI / 2f),
            EaseType.EaseOutQuart => 1f - MathF.Pow(1f - u, 4f),
            _ => u,
        };
    }
}
