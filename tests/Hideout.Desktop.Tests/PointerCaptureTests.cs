/*
 * Checks when the game takes hold of the mouse. PointerCapture keeps its state from one Update to
 * the next, so the first test plays whole sequences of frames and checks the capture after each.
 * The other two check the static questions that decide what a player's view is: whether a camera
 * belongs to a first-person player, and whether the pointer is wanted for something else.
 */
using Hideout.Desktop.Input;
using Hideout.Platform;

namespace Hideout.Desktop.Tests;

public class PointerCaptureTests
{
    // Each step: the drawn view is the player's (P) or another (-), then B for the back key, C for a
    // click into the view; the expected capture after the step is the last letter (y or n).
    [Theory]
    [InlineData("menu stays free", "- n", "-C n")]
    [InlineData("entering a level captures", "- n", "P y", "P y")]
    [InlineData("back lets go and a click takes it again", "P y", "PB n", "P n", "PC y")]
    [InlineData("a menu camera over the level lets go", "P y", "- n", "P y")]
    [InlineData("back on the first level frame does not capture", "PB n", "P n")]
    [InlineData("a click while captured changes nothing", "P y", "PC y")]
    public void The_mouse_is_captured_while_the_player_looks_around(string why, params string[] steps)
    {
        // One capture serves all steps of a case, since the outcome depends on earlier frames: "P"
        // captures on entering a level but not after the back key let go.
        var capture = new PointerCapture();
        foreach (var step in steps)
        {
            // "PB n" splits into the input "PB" and the expected letter "n": player view, back
            // pressed, not captured afterwards.
            var (input, expected) = (step.Split(' ')[0], step.Split(' ')[1] == "y");
            capture.Update(playerView: input.StartsWith('P'), backPressed: input.Contains('B'), clickedView: input.Contains('C'));
            Assert.True(capture.IsCaptured == expected, $"{why}: after \"{step}\"");
        }
    }

    [Theory]
    [InlineData("the head of an untagged first-person player", true)]
    [InlineData("a root tagged Player with no controller", false)]
    [InlineData("a menu camera", false)]
    [InlineData("no camera", false)]
    public void Only_a_first_person_camera_takes_the_mouse(string drawn, bool firstPerson)
    {
        var root = new GameObject("Hero") { tag = drawn.Contains("tagged") ? "Player" : "Untagged" };
        var head = new GameObject("Head");
        // The camera goes on the head and the controller on the root, so the controller has to be
        // found from a child.
        head.transform.SetParent(root.transform, worldPositionStays: false);
        if (drawn.Contains("first-person"))
            root.AddComponent<FirstPersonController>();
        // The "no camera" case passes null, which must count as not first-person.
        var camera = drawn == "no camera" ? null : (drawn.Contains("menu") ? new GameObject("MenuCamera") : head).AddComponent<Camera>();

        Assert.True(firstPerson == PointerCapture.IsFirstPerson(camera), drawn);
    }

    [Theory]
    [InlineData(CursorLockMode.Locked, true)]
    [InlineData(CursorLockMode.None, false)]
    public void A_panel_over_the_player_view_that_wants_the_pointer_keeps_the_mouse_free(CursorLockMode lockState, bool playerView)
    {
        // A new folder for each case keeps the engines' data apart.
        var dataDir = Path.Combine(Path.GetTempPath(), "hideout-pointer-tests", Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineSettings { DataDir = dataDir, LogToConsole = false, LogToFile = false });
        var player = new GameObject("Player");
        player.AddComponent<FirstPersonController>();
        var camera = player.AddComponent<Camera>();

        // The camera is first-person in both cases, so the lock state alone decides the answer.
        Cursor.lockState = lockState;

        Assert.Equal(playerView, PointerCapture.IsPlayerView(camera));
    }
}
