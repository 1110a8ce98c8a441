/*
 * Checks when a scene change takes effect and what it does to the objects of both scenes.
 * TwoScenes registers two builders, boots the first and hands out a Loader, which can ask for a
 * load from inside its own Update, and an object marked to outlive loads. Probe components write
 * their callbacks into a shared journal, so the tests can compare the order of events as plain
 * text. Time moves only when a test calls Step.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class SceneTests
{
    sealed class Loader : Behaviour
    {
        public int target;
        public bool ranToEnd;
        public bool load;

        protected internal override void Update()
        {
            if (!load) return;
            load = false;
            SceneManager.LoadScene(target);
            // LoadScene only puts in a request: the rest of this Update must still run with its
            // object live and scene 0 active. The flag records that.
            ranToEnd = gameObject.isLive && SceneManager.GetActiveScene().buildIndex == 0;
        }
    }

    static TestEngine TwoScenes(List<string> journal, out Loader loader, out GameObject kept)
    {
        var t = new TestEngine();
        var keptObj = new GameObject("kept");
        var keptProbe = keptObj.AddComponent<Probe>();
        keptProbe.journal = journal;
        Loader? l = null;
        // The builder of scene 0 runs again when that scene is reloaded. The flag stops it from
        // adding the kept object a second time.
        bool first = true;
        t.Engine.Scenes.Register(0, "first", s =>
        {
            if (first) s.Add(keptObj);
            first = false;
            var go = new GameObject("old");
            go.AddComponent<Probe>().journal = journal;
            l = go.AddComponent<Loader>();
            l.target = 1;
            s.Add(go);
        });
        t.Engine.Scenes.Register(1, "second", s =>
        {
            var go = new GameObject("new");
            go.AddComponent<Probe>().journal = journal;
            s.Add(go);
        });
        t.Engine.Boot(0);
        // Has to follow Boot, which runs the first builder and so puts the object into the scene.
        // The same run also sets l, which is why it can be taken as non-null below.
        EngineObject.DontDestroyOnLoad(keptObj);
        loader = l!;
        kept = keptObj;
        return t;
    }

    [Fact]
    public void Blocking_load_lets_the_caller_finish_then_disables_the_old_scene_and_builds_the_new()
    {
        var journal = new List<string>();
        using var t = TwoScenes(journal, out var loader, out _);
        t.Step();
        // Drops the entries of the start-up frame, so that the journal holds the loading frame
        // alone.
        journal.Clear();
        loader.load = true;
        t.Step();
        Assert.True(loader.ranToEnd);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // Both updates finish before the old scene is torn down, and the new one wakes after that,
        // all within one step. The kept object gets no OnDisable.
        Assert.Equal(["kept.Update", "old.Update", "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], journal);
    }

    [Fact]
    public void Kept_objects_survive_loads()
    {
        var journal = new List<string>();
        using var t = TwoScenes(journal, out var loader, out var kept);
        loader.load = true;
        t.Step(2);
        t.Engine.Scenes.LoadScene(0);
        t.Step();
        Assert.True(kept.IsAlive());
        Assert.DoesNotContain("kept.OnDisable", journal);
        // One root by this name after going to scene 1 and back means the object was neither lost
        // nor duplicated.
        Assert.Equal(1, t.Engine.World.Roots.Count(r => r.name == "kept"));
    }

    [Fact]
    public void Background_load_takes_effect_a_frame_later_and_reports_done()
    {
        var journal = new List<string>();
        using var t = TwoScenes(journal, out _, out _);
        t.Step();
        var op = SceneManager.LoadSceneAsync(1);
        t.Step();
        // The first step after the request must leave everything as it was; the switch shows after
        // the second.
        Assert.False(op.isDone);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        t.Step();
        Assert.True(op.isDone);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Unknown_build_index_is_refused()
    {
        using var t = new TestEngine();
        // No scene is registered here, and the exception must come from the call itself, not from
        // a later frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }
}
