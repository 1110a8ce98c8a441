using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Physics;

/// <summary>Objects with one collider each, for building small worlds.</summary>
public static class Bodies
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = At(name, position);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public static GameObject Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = At(name, position);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return go;
    }

    public static GameObject Capsule(string name, Vector3 position, float radius, float height)
    {
        var go = At(name, position);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        return go;
    }

    /// <summary>A 40 × 40 floor whose top is at y = 0.</summary>
    public static GameObject Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    static GameObject At(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go;
    }
}

/// <summary>Writes down every trigger report its object gets, with the physics step it came in.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<(string Kind, Collider Other, int Step)> entries = [];

    /// <summary>Physics steps this behaviour has seen (its FixedUpdate runs just before each trigger pass).</summary>
    public int steps;

    protected internal override void FixedUpdate() => steps++;

    protected internal override void OnTriggerEnter(Collider other) => entries.Add(("Enter", other, steps));

    protected internal override void OnTriggerStay(Collider other) => entries.Add(("Stay", other, steps));

    protected internal override void OnTriggerExit(Collider other) => entries.Add(("Exit", other, steps));
}
