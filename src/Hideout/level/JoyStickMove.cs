/*
 * Polls the joystick once a frame in an endless coroutine begun by Start. Directions maps each key
 * to indexes into the menu handler's JoystickSides, which therefore needs at least seven entries.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>Lights the segments around the on-screen joystick that frame the direction it is pushed in.</summary>
public class JoyStickMove : Behaviour
{
    // Tested in this order; the first held key wins.
    static readonly (KeyCode key, int[] segments)[] Directions =
    [
        (KeyCode.P, [1, 2]),
        (KeyCode.O, [5]),
        (KeyCode.Y, [0, 6]),
        (KeyCode.U, [3, 4]),
        (KeyCode.I, [0, 1]),
        (KeyCode.J, [5, 6]),
        (KeyCode.K, [4, 5]),
        (KeyCode.L, [2, 3]),
    ];

    protected override void Start() => StartCoroutine(JoyStickMovement());

    IEnumerator JoyStickMovement()
    {
        while (true)
        {
            // Gives the frame back on each pass; without it the loop would never return.
            yield return null;
            var sides = MenuHandler.menuHandler!.JoystickSides;
            // Clears the segments only when both axes rest. If the stick is pushed but no listed
            // key is held, the last segments stay lit.
            if (Input.GetAxis("Joystick Move Y") == 0f && Input.GetAxis("Joystick Move X") == 0f) SwitchAllOff(sides);
            foreach (var (key, segments) in Directions)
            {
                if (!Input.GetKey(key)) continue;
                // Clears the previous direction first: going from P to O must put out 1 and 2
                // before lighting 5.
                SwitchAllOff(sides);
                foreach (var segment in segments) sides[segment].SetActive(true);
                break;
            }
        }
    }

    static void SwitchAllOff(GameObject[] sides)
    {
        foreach (var side in sides) side.SetActive(false);
    }
}
