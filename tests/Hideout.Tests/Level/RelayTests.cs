/*
 * Drives the two trigger handlers with real physics steps and counts the events they raise.
 * Contact builds a trigger volume and a visitor far above it, Want then sets the tag and component
 * the relay looks for, and Visit carries the visitor in and out while listeners write to one
 * shared call list. That order matters, since the wanted component comes from the visitor's live
 * copy. The last two tests do without Contact: one switches an object off and on under its enable
 * relay, the other walks a whole game from menu to level and back.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The trigger relays' tag and component tests, the enable relay, and the backdrop relay of the in-level screen.</summary>
public class RelayTests
{
    /// <summary>A relay's volume and a visitor that walks into it: a tagged root with a collider on its child.</summary>
    sealed class Contact : IDisposable
    {
        public readonly LevelWorld World = new();
        public readonly TriggerRelay Relay;
        public readonly GameObject Root;
        public readonly GameObject Child;
        public readonly List<string> Calls = [];

        /// <summary>
        /// Volume and visitor are built as templates and then instantiated, so listeners and
        /// settings go on the live copies. They start 30 units apart, which keeps them from
        /// touching before Visit. The given setup runs last, once the relay and the visitor exist.
        /// </summary>
        public Contact(Type relayType, Action<TriggerRelay> setUp)
        {
            var volume = new GameObject("Volume");
            volume.AddComponent<BoxCollider>().isTrigger = true;
            volume.AddComponent(relayType);
            Relay = EngineObject.Instantiate(volume, new Vector3(0f, 50f, 0f), Quaternion.Identity).GetComponent<TriggerRelay>()!;
            var (enter, stay, exit) = Events(Relay);
            enter.AddListener(() => Calls.Add("enter"));
            stay.AddListener(() => Calls.Add("stay"));
            exit.AddListener(() => Calls.Add("exit"));

            var visitor = new GameObject("Visitor") { tag = "Player" };
            // These components are there to be found by the component test. The two handlers are
            // disabled, as only their presence on the root matters here.
            visitor.AddComponent<AudioSource>();
            visitor.AddComponent<HidePlaceTriggersHandler>().enabled = false;
            visitor.AddComponent<SmokerManRespawnHandler>().enabled = false;
            var child = new GameObject("Hand");
            child.AddComponent<BoxCollider>();
            child.transform.SetParent(visitor.transform);
            Root = EngineObject.Instantiate(visitor, new Vector3(0f, 80f, 0f), Quaternion.Identity);
            Child = Root.transform.GetChild(0).gameObject;
            setUp(Relay);
        }

        public T First<T>() where T : Behaviour => Root.GetComponent<T>()!;

        /// <summary>Into the volume for the given physics steps, then out again.</summary>
        public void Visit(int steps = 1)
        {
            // The root is placed straight on the volume, and the sync hands that position to
            // physics before the first step. A step is 0.02 seconds, so three steps take 0.06. The
            // last step, with the visitor back at height 80, is the one that yields the exit.
            Root.transform.position = Relay.transform.position;
            Physics.SyncTransforms();
            World.StepSeconds(0.02 * steps);
            Root.transform.position = new Vector3(0f, 80f, 0f);
            World.StepSeconds(0.02);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Each handler type declares its own three events, so the relay's concrete type decides where
    /// they are read. Any other relay type throws here, which stops Contact's constructor.
    /// </summary>
    static (PersistentEvent enter, PersistentEvent stay, PersistentEvent exit) Events(TriggerRelay relay) => relay switch
    {
        GenericTriggerHandler g => (g.onTriggerEnter, g.onTriggerStay, g.onTriggerExit),
        SimpleTriggerHandler s => (s.onTriggerEnter, s.onTriggerStay, s.onTriggerExit),
        _ => throw new ArgumentException(relay.GetType().Name),
    };

    /// <summary>
    /// The two handlers spell these members differently, hence one case for each. Another type
    /// would pass through unchanged, but Events has already refused it by then.
    /// </summary>
    static void Want(TriggerRelay relay, string tag, Behaviour? component)
    {
        switch (relay)
        {
            case GenericTriggerHandler g: (g.CollisionTag, g.CollisionWith) = (tag, component); break;
            case SimpleTriggerHandler s: (s.collisionTag, s.collisionWith) = (tag, component); break;
        }
    }

    /// <summary>
    /// Columns are relay type, withTag, withComponent, isInRoot, the component wanted and the
    /// expected calls per event. Both handler types get the same rows, so they are held to the same
    /// behaviour.
    /// </summary>
    public static TheoryData<Type, bool, bool, bool, string, int> Filters()
    {
        var data = new TheoryData<Type, bool, bool, bool, string, int>();
        foreach (var type in new[] { typeof(GenericTriggerHandler), typeof(SimpleTriggerHandler) })
        {
            data.Add(type, false, false, true, "first", 0);
            data.Add(type, true, false, true, "first", 1);
            // Tag and component both match on the root, and each match invokes the list, so one
            // contact counts 2 and not 1.
            data.Add(type, true, true, true, "first", 2);
            data.Add(type, false, true, true, "second", 0);
            data.Add(type, true, true, false, "first", 0);
            // No component is wanted and the child has none of its own, and that counts as a
            // match: 1.
            data.Add(type, false, true, false, "unset", 1);
            data.Add(type, true, false, false, "first", 0);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void Each_passing_test_invokes_the_event_list_on_its_own(Type relayType, bool withTag, bool withComponent, bool isInRoot, string wanted, int perContact)
    {
        using var contact = new Contact(relayType, relay => (relay.withTag, relay.withComponent, relay.isInRoot) = (withTag, withComponent, isInRoot));
        // "unset" falls to the last arm and leaves the wanted component null.
        Want(contact.Relay, "Player", wanted switch
        {
            "first" => contact.First<HidePlaceTriggersHandler>(),
            "second" => contact.First<SmokerManRespawnHandler>(),
            _ => null,
        });

        contact.Visit(steps: 3);

        // The child carries no tag and no game component of its own; the root carries both.
        Assert.Equal(perContact, contact.Calls.Count(c => c == "enter"));
        Assert.Equal(perContact, contact.Calls.Count(c => c == "exit"));
        // Three physics steps inside: the entry, then a stay on each of the two after it.
        Assert.Equal(perContact * 2, contact.Calls.Count(c => c == "stay"));
    }

    [Fact]
    public void A_listener_that_switches_is_in_root_changes_what_the_component_test_looks_at()
    {
        // With all three flags on, a contact would normally count two enters, as in the table.
        // Here the tag match comes first and its listener clears isInRoot, so the component test
        // looks at the child, finds nothing and adds no second call.
        using var contact = new Contact(typeof(GenericTriggerHandler), relay => (relay.withTag, relay.withComponent, relay.isInRoot) = (true, true, true));
        Want(contact.Relay, "Player", contact.First<HidePlaceTriggersHandler>());
        ((GenericTriggerHandler)contact.Relay).onTriggerEnter.AddListener(() => contact.Relay.isInRoot = false);

        contact.Visit();

        Assert.Equal(1, contact.Calls.Count(c => c == "enter"));
    }

    [Fact]
    public void The_enable_relay_reports_each_switching_of_its_object()
    {
        using var world = new LevelWorld();
        var calls = new List<string>();
        // The listeners are added after the object is live, so its first enabling is not in the
        // list and the expected calls begin with "off".
        var live = EngineObject.Instantiate(new GameObject("Relay", typeof(OnEnable_DisableHandler))).GetComponent<OnEnable_DisableHandler>()!;
        live.onEnableActions.AddListener(() => calls.Add("on"));
        live.onDisableActions.AddListener(() => calls.Add("off"));

        live.gameObject.SetActive(false);
        live.gameObject.SetActive(true);

        Assert.Equal(["off", "on"], calls);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_menus_backdrop_is_off_while_a_level_is_live_and_back_when_the_in_level_screen_goes()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var backdrop = game.Engine.World.Roots.Single(r => r.GetComponent<MenuBackdrop>() is not null);
        Assert.True(backdrop.activeSelf);

        TestGame.Hub.StartGameplay();
        game.Step();
        Assert.False(backdrop.activeSelf);

        // The level is looked up and destroyed while the in-level screen is still the current one;
        // only then is the main menu asked for.
        EngineObject.Destroy(TestGame.InLevel.CurrentSpawnedLevel()!.gameObject);
        TestGame.Hub.DisplayMainMenu();
        game.Step();
        Assert.True(backdrop.activeSelf);
        Assert.Empty(game.Errors);
    }
}
