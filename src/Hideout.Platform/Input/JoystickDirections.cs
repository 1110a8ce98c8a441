using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The joystick's eight directions and the letter key each holds. Going round the ring clockwise from up:
/// I up, P up-right, L right, U down-right, K down, O down-left, J left, Y up-left. This is the order in which
/// the highlight segments around the ring light in pairs (I 0+1, P 1+2, L 2+3, U 3+4, K 4+5, O 5, J 5+6, Y 6+0),
/// with the one wide lower-left segment 5 standing alone for down-left.
/// </summary>
public static class JoystickDirections
{
    /// <summary>The keys by sector, counter-clockwise from right (0 degrees), 45 degrees apart.</summary>
    static readonly KeyCode[] bySector = [KeyCode.L, KeyCode.P, KeyCode.I, KeyCode.Y, KeyCode.J, KeyCode.O, KeyCode.K, KeyCode.U];

    /// <summary>The key for a push (y up); None inside the dead zone.</summary>
    public static KeyCode KeyFor(Vector2 push, float deadZone)
    {
        if (push.Length() <= deadZone || push == Vector2.Zero) return KeyCode.None;
        float degrees = MathF.Atan2(push.Y, push.X) / MathX.Deg2Rad;
        int sector = (int)MathF.Round(degrees / 45f);
        return bySector[((sector % 8) + 8) % 8];
    }
}
