/*
 * Ends engine runs in two ways, by Shutdown and by an exception inside a step, then reads the
 * saved prefs back. Each test opens a new PrefsStore on the run's data directory, so a value
 * counts once it has been written out, not while it merely sits in memory. The first test has
 * behaviours count their quit calls in PlayerPrefs; the second stores a coin count before a
 * late-frame system throws.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

/// <summary>What a normal quit tells the live behaviours, and that the prefs are saved after them whatever they do.</summary>
public class QuitTests
{
    sealed class Quitter : Behaviour
    {
        public string key = "";
        public bool fail;

        protected internal override void OnApplicationQuit()
        {
            if (fail) throw new InvalidOperationException("quit went wrong");
            // Counts calls instead of setting a flag, so a behaviour told twice would save 2 and
            // fail the test.
            PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + 1);
        }
    }

    static GameObject With(string key, bool fail = false, bool active = true, bool enabled = true)
    {
        var o = new GameObject(key);
        var q = o.AddComponent<Quitter>();
        (q.key, q.fail, q.enabled) = (key, fail, enabled);
        o.SetActive(active);
        return o;
    }

    [Fact]
    public void A_normal_quit_tells_each_active_behaviour_once_before_the_prefs_are_saved_even_after_a_failure()
    {
        using var t = new TestEngine();
        var child = With("child");
        var parent = With("parent");
        child.transform.SetParent(parent.transform);
        t.Load(With("failing", fail: true), parent, With("inactive", active: false), With("disabled", enabled: false));
        t.Step();
        var log = t.Engine.Log;

        t.Engine.Shutdown();

        var saved = new PrefsStore(t.DataDir, new Logger(null, console: false));
        Assert.Equal((1, 1, 0, 0), (saved.GetInt("parent", 0), saved.GetInt("child", 0), saved.GetInt("inactive", 0), saved.GetInt("disabled", 0)));
        Assert.Contains(log.Errors, l => l.Text.Contains("Quitter.OnApplicationQuit on 'failing'", StringComparison.Ordinal));
    }
}

/// <summary>A fault below the game's own code still ends the run with the progress saved.</summary>
public class CrashQuitTests
{
    sealed class BrokenDevice : ILateFrameSystem
    {
        public void LateFrame(float dt, float unscaledDt) => throw new InvalidOperationException("the device fell over");
    }

    [Fact]
    public void A_step_that_throws_still_saves_the_progress_on_the_way_out()
    {
        using var t = new TestEngine();
        PlayerPrefs.SetInt("coins", 25);
        t.Engine.AddSystem(new BrokenDevice());

        // Nothing here saves or shuts down, so the save must happen inside Run before the
        // exception reaches the caller; the engine is disposed after the check below.
        Assert.Throws<InvalidOperationException>(() => HeadlessRunner.Run(t.Engine, 10, TestEngine.Frame));

        Assert.Equal(25, new PrefsStore(t.DataDir, new Logger(null, console: false)).GetInt("coins", 0));
    }
}
