using Hideout.Platform;

namespace Hideout.Desktop.Input;

/// <summary>
/// When the mouse is captured for looking around: while the 3D view is the player's own (a level
/// being played) and the player has not let go of it. Entering the player's view captures; the back
/// key lets go (so the pause screen and desktop are reachable); a click into the view that no widget
/// takes captures again. Any other view (menus, cut scenes, the menu camera behind dialogs) releases, and so
/// does a panel over the player's view that wants the pointer.
/// </summary>
public sealed class PointerCapture
{
    bool inPlayerView;

    public bool IsCaptured { get; private set; }

    /// <summary>The camera looks out of a first-person controller, whatever the content calls or tags it.</summary>
    public static bool IsFirstPerson(Camera? drawn) => drawn?.GetComponentInParent<FirstPersonController>() is not null;

    /// <summary>A first-person view, unless the game keeps the pointer free for a panel over it.</summary>
    public static bool IsPlayerView(Camera? drawn) => IsFirstPerson(drawn) && Cursor.lockState == CursorLockMode.Locked;

    /// <param name="playerView">The drawn camera is the first-person player's (see <see cref="IsPlayerView"/>).</param>
    /// <param name="backPressed">Escape or the gamepad's Start went down this frame.</param>
    /// <param name="clickedView">The left button went down over no widget this frame.</param>
    public void Update(bool playerView, bool backPressed, bool clickedView)
    {
        if (!playerView)
            IsCaptured = false;
        else if (!inPlayerView)
            IsCaptured = !backPressed;
        else if (backPressed)
            IsCaptured = false;
        else if (clickedView)
            IsCaptured = true;
        inPlayerView = playerView;
    }
}
