namespace Hideout.Platform;

/// <summary>
/// Remembers which collider pairs touched in the last physics step and tells both objects'
/// behaviours what changed: exits first, then enters and stays.
/// </summary>
internal sealed class TriggerContacts
{
    private List<(Collider First, Collider Second)> touching = [];

    /// <param name="now">This step's pairs, each ordered and the list sorted by collider ids.</param>
    public void Report(List<(Collider First, Collider Second)> now)
    {
        var current = new HashSet<(Collider, Collider)>(now);
        var previous = new HashSet<(Collider, Collider)>(touching);
        foreach (var pair in touching)
            if (!current.Contains(pair)) Tell(pair, Contact.Exit);
        foreach (var pair in now)
            Tell(pair, previous.Contains(pair) ? Contact.Stay : Contact.Enter);
        touching = now;
    }

    private enum Contact { Enter, Stay, Exit }

    private static void Tell((Collider First, Collider Second) pair, Contact contact)
    {
        Tell(pair.First.gameObject, pair.Second, contact);
        Tell(pair.Second.gameObject, pair.First, contact);
    }

    private static void Tell(GameObject receiver, Collider other, Contact contact)
    {
        var world = Engine.Current.World;
        foreach (var component in receiver.Components.ToArray())
        {
            if (component is not Behaviour { isActiveAndEnabled: true } behaviour) continue;
            switch (contact)
            {
                case Contact.Enter: world.Guard(behaviour, nameof(Behaviour.OnTriggerEnter), () => behaviour.OnTriggerEnter(other)); break;
                case Contact.Stay: world.Guard(behaviour, nameof(Behaviour.OnTriggerStay), () => behaviour.OnTriggerStay(other)); break;
                default: world.Guard(behaviour, nameof(Behaviour.OnTriggerExit), () => behaviour.OnTriggerExit(other)); break;
            }
        }
    }
}
